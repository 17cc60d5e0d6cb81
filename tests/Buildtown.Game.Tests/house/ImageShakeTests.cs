/*
 * Checks the hint that points the player to unfurnished bedroom categories. The hint reads the
 * room and writes a button index, or -1 for none, to the store under ShakeKey, where the tests
 * read it back.
 */
using Buildtown.Engine;
using Buildtown.Game.House;

namespace Buildtown.Game.Tests.House;

public sealed class ImageShakeTests
{
    [Fact]
    public void AnUnfurnishedCategoryNamesItsButtonAndAFurnishedOneNone()
    {
        var f = new RoomFixture<bedroom>();
        var room = f.Visit();
        var hint = new SceneObject("hint").AddComponent<ImageShake>();
        hint.b = room;
        hint.btns = Enumerable.Range(0, 10).Select(i => new SceneObject("button " + i)).ToArray();

        hint.curtain();
        // The unfurnished curtains give button 2; once a variant is chosen the same call
        // overwrites that with -1.
        Assert.Equal(2, Store.GetInt(ImageShake.ShakeKey));
        f.Choose("curtainsChange", 0);
        hint.curtain();
        Assert.Equal(-1, Store.GetInt(ImageShake.ShakeKey));
        hint.window();
        Assert.Equal(9, Store.GetInt(ImageShake.ShakeKey));
    }

    [Fact]
    public void WithTheWholeBedroomFurnishedNoButtonEverMoves()
    {
        var f = new RoomFixture<bedroom>();
        var room = f.Visit();
        foreach (var operation in new[] { "BedRoomChange", "cabinetChange", "wallChange", "sidestableChange", "fansChange",
                     "curtainsChange", "windowsChange", "floorChange", "dressingtableChange", "matChange" })
            f.Choose(operation, 0);
        var hint = new SceneObject("hint").AddComponent<ImageShake>();
        hint.b = room;
        hint.btns = Enumerable.Range(0, 10).Select(i => new SceneObject("button " + i)).ToArray();
        // Looks once a second for 40 s, so a hint that fires on a timer is caught by its stored
        // index or by a button's tilt.
        for (var second = 0; second < 40; second++)
        {
            f.Host.RunGameSeconds(1);
            Assert.Equal(-1, Store.GetInt(ImageShake.ShakeKey, -1));
            Assert.All(hint.btns, b => Assert.Equal(0, b.Transform.LocalEulerAngles.Z, 3));
        }
    }
}
