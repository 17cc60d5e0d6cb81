/*
 * Checks how rooms show, store and restore the player's choices, and when a furnished room lets
 * its doll run. RoomFixture rebuilds the scene on each Visit but keeps the store, so what a second
 * visit shows must come from stored values. Choose invokes a room's change method by name, and
 * Shown gives the visible variant or -1. Most tests use the bedroom; the kitchen, drawing room and
 * washroom cover choices that are not restored.
 */
using Buildtown.Engine;
using Buildtown.Game.Flow;
using Buildtown.Game.House;

namespace Buildtown.Game.Tests.House;

public sealed class RoomDecoratorTests
{
    private static readonly string[] BedroomKeys =
        { "Bbed", "Bcabinet", "Bwall", "Bsidestable", "Bfans", "Bcurtains", "Bwindows", "Bfloor", "Bdressing", "Bmat" };

    /// <summary>The bedroom's tested categories by their change operations.</summary>
    private static readonly string[] BedroomTested =
        { "BedRoomChange", "cabinetChange", "wallChange", "sidestableChange", "fansChange", "windowsChange", "dressingtableChange", "matChange" };

    [Fact]
    public void AFirstVisitWritesTheMarkerAndMinusOneUnderEveryKeyAndLeavesTheDefaultsAndTheDollAlone()
    {
        var f = new RoomFixture<bedroom>();
        // A variant is switched on before the room starts, to show that this does not count as a
        // choice: the default bed stays and -1 is stored.
        f.Visit(room => room.bedrooms[1].SetActive(true));

        Assert.Equal(1, Store.GetInt("Bid"));
        // The fallback 99 tells a stored -1 from a key that was never written.
        Assert.All(BedroomKeys, key => Assert.Equal(-1, Store.GetInt(key, 99)));
        Assert.True(f.Default("defaultBed").ActiveSelf);
        Assert.False(f.Doll!.allow);
    }

    [Fact]
    public void AChoiceShowsOneVariantHidesTheDefaultAndIsShownAgainOnTheNextVisit()
    {
        var f = new RoomFixture<bedroom>();
        f.Visit();
        f.Choose("BedRoomChange", 1);
        // The second choice in the same category must hide variant 1, so that variant 2 is the
        // single one shown.
        f.Choose("BedRoomChange", 2);
        f.Choose("wallChange", 0);
        Assert.Equal(2, f.Shown("bedrooms"));
        Assert.Single(f.List("bedrooms"), v => v.ActiveSelf);
        Assert.False(f.Default("defaultBed").ActiveSelf);

        f.Visit();
        Assert.Equal(2, f.Shown("bedrooms"));
        Assert.Equal(0, f.Shown("walls"));
        Assert.False(f.Default("defaultBed").ActiveSelf);
        Assert.False(f.Default("defaultWall").ActiveSelf);
        Assert.True(f.Default("defaultCabinet").ActiveSelf);
        Assert.True(f.Default("defaultwindow").ActiveSelf);
        Assert.True(f.Default("defaultFloor").ActiveSelf);
        // The mat was not chosen, so the restore must leave its three variants hidden.
        Assert.Equal(-1, f.Shown("mat"));
        Assert.False(f.Doll!.allow);
    }

    [Fact]
    public void FurnishingEveryTestedCategoryStartsTheDollAndARevisitStartsItWithoutAPress()
    {
        var f = new RoomFixture<bedroom>();
        f.Visit();
        for (var i = 0; i < BedroomTested.Length; i++)
        {
            // Checked before each choice, the eighth included, so the doll may start only once the
            // last category is filled. The variants run 0, 1, 2, 0, 1, 2, 0, 1, which shows that
            // index 0 counts as furnished too.
            Assert.False(f.Doll!.allow);
            f.Choose(BedroomTested[i], i % RoomFixture<bedroom>.Variants);
        }
        Assert.True(f.Doll!.allow);

        f.Visit();
        Assert.True(f.Doll!.allow);
        // Being allowed is not enough; within 2.5 s one of the doll's frames must actually be
        // visible.
        Assert.True(f.Host.RunGameSeconds(2.5f));
        Assert.Contains(f.Doll.doll, frame => frame.ActiveSelf);
    }

    [Fact]
    public void TheDollsOwnStartDoesNotUndoARestoreThatRanBeforeIt()
    {
        var f = new RoomFixture<bedroom>();
        f.Visit();
        foreach (var operation in BedroomTested) f.Choose(operation, 0);
        // The doll's object comes after the room's, so its start runs after the restore has let it run.
        f.Visit();
        Assert.True(f.Doll!.allow);
    }

    [Fact]
    public void AChangeIsStoredEvenWhenTheRoomHasNoDollToTell()
    {
        var f = new RoomFixture<bedroom>(withDoll: false);
        f.Visit();
        // The room has no doll to find here, and an exception in a change method would surface
        // through Choose and fail the test.
        foreach (var operation in BedroomTested) f.Choose(operation, 1);
        Assert.Equal(1, Store.GetInt("Bmat"));
        Assert.Equal(1, f.Shown("mat"));
    }

    [Fact]
    public void AStoredIndexOutsideItsListIsTakenAsNoChoiceAndTheOtherChoicesAreStillRestored()
    {
        var f = new RoomFixture<bedroom>();
        f.Visit();
        f.Choose("wallChange", 1);
        f.Choose("matChange", 2);
        // Each list has three variants, so 7 lies outside 0 to 2. The bed falls back to its
        // default and the bad value is logged, while wall and mat, stored alongside it, must still
        // come back.
        Store.SetInt("Bbed", 7);

        f.Visit();
        Assert.Equal(-1, f.Shown("bedrooms"));
        Assert.True(f.Default("defaultBed").ActiveSelf);
        Assert.Equal(1, f.Shown("walls"));
        Assert.Equal(2, f.Shown("mat"));
        Assert.True(Log.Contains("Bbed 7"));
    }

    [Fact]
    public void AResetOfTheProgressForgetsTheChoices()
    {
        var f = new RoomFixture<bedroom>();
        f.Visit();
        f.Choose("BedRoomChange", 2);
        Preferences.Instance.Reset();

        f.Visit();
        Assert.Equal(-1, f.Shown("bedrooms"));
        // The visit after a reset acts as a first one and writes -1 again; a key that was merely
        // deleted would give 99.
        Assert.Equal(-1, Store.GetInt("Bbed", 99));
    }

    [Fact]
    public void ThePickerShowsOnePanelAtATime()
    {
        var f = new RoomFixture<bedroom>();
        var room = f.Visit();
        room.ChangeUI(3);
        Assert.Equal(new[] { false, false, false, true, false }, room.Btns.Select(p => p.ActiveSelf));
    }

    /// <summary>
    /// The result is the larger of the unlocked level and 8: 7 rises to 8, 8 stays, and 10 is not
    /// lowered.
    /// </summary>
    [Theory]
    [InlineData(7, 8)]
    [InlineData(8, 8)]
    [InlineData(10, 10)]
    public void TheBedroomsNextNeverLowersTheUnlockedLevel(int unlocked, int expected)
    {
        var f = new RoomFixture<bedroom>();
        var room = f.Visit();
        Preferences.Instance.LevelUnlock = unlocked;
        room.next();
        // The loading scene needs a frame to come up. Its object named "loading" is made by the
        // fixture's registration, so finding it proves the scene was loaded.
        f.Host.Step();
        Assert.Equal(expected, Preferences.Instance.LevelUnlock);
        Assert.Equal(8, Preferences.Instance.Level);
        Assert.NotNull(SceneObject.Find("loading"));
    }

    [Fact]
    public void TheKitchensFansAndTheDrawingRoomsWindowsAreNotRememberedSoTheDrawingRoomsDollWaitsForAWindow()
    {
        var kitchen = new RoomFixture<kitchen>();
        kitchen.Visit();
        kitchen.Choose("fansChange", 1);
        kitchen.Visit();
        // The fan chosen before the second visit is gone, as nothing restores it.
        Assert.Equal(-1, kitchen.Shown("fans"));

        var drawing = new RoomFixture<drawingroom>();
        drawing.Visit();
        foreach (var operation in new[] { "fansChange", "lcdcabinetChange", "paintingChange", "lowercabinetChange", "wallChange",
                     "sofaChange", "curtainsChange", "windowsChange", "floorChange", "matChange" })
            drawing.Choose(operation, 0);
        Assert.True(drawing.Doll!.allow);
        Assert.True(Log.Contains("enter"));
        drawing.Visit();
        // The other categories come back but the window does not, so the doll has to wait until a
        // window is chosen again.
        Assert.Equal(-1, drawing.Shown("windows"));
        Assert.False(drawing.Doll!.allow);
        drawing.Choose("windowsChange", 2);
        Assert.True(drawing.Doll!.allow);
    }

    [Fact]
    public void TheWashroomRestoresWithoutADollAndGoesBackToTheDrawingRoom()
    {
        var f = new RoomFixture<Washroom>(withDoll: false);
        f.Visit();
        Assert.Equal(1, Store.GetInt("Wid"));
        f.Choose("bathtubChange", 1);
        f.Choose("tableChange", 2);
        f.Visit();
        Assert.Equal(1, f.Shown("bathtub"));
        // Both were chosen before the revisit, but the bathtub is restored and the table is not.
        Assert.Equal(-1, f.Shown("table"));
        f.Room.back();
        Assert.Equal(9, Preferences.Instance.Level);
    }
}
