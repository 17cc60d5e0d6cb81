/*
 * Tests the look of locked levels, their answer to a press, and the movable highlight, through
 * pointer, keyboard and gamepad alike. Open starts the menu with a given unlocked level and
 * attaches all three inputs; OpenCity goes on to the city screen and waits until its padlocks have
 * settled. From there a test presses something and checks the stored level, the active scene, or
 * the state of the LockNudge and LevelCursor components.
 */
using Buildtown.Engine;
using Buildtown.Engine.Audio;
using Buildtown.Engine.Controls;
using Buildtown.Engine.UI;
using Buildtown.Game.Flow;
using Buildtown.Game.Sounds;

namespace Buildtown.Scenes.Tests;

/// <summary>The level selection as a new player meets it: what looks locked, what a press on a locked level answers,
/// and the highlight that lets a pad or the arrow keys pick a level.</summary>
public sealed class LockedLevelsAndHighlightTests
{
    private sealed record Menu(HeadlessHost Host, MenuPlayer Player, KeyboardPlayer Keyboard, GamepadState Pad, LevelSelection Chooser);

    /// <summary>
    /// The order matters: KeyboardPlayer puts fresh default bindings into effect in its
    /// constructor, and the gamepad source is given those same bindings, so the keyboard must be
    /// made first.
    /// </summary>
    private static Menu Open(int unlocked, bool development = false)
    {
        var host = FreshRun.Start();
        Preferences.Instance.LevelUnlock = unlocked;
        Platform.IsDevelopmentBuild = development;
        GameScenes.RegisterAll();
        host.Start(SceneNames.MainMenu);
        var keyboard = new KeyboardPlayer(host);
        var pad = new GamepadState();
        Input.AddSource(new GamepadSource(pad, Input.Bindings));
        return new Menu(host, new MenuPlayer(host), keyboard, pad, SceneObject.FindObjectOfType<LevelSelection>()!);
    }

    private static void OpenCity(Menu menu)
    {
        menu.Player.Click("Play");
        menu.Player.Click("exteriorbtn");
        menu.Host.RunGameSeconds(2.1f); // the choice's second, then the padlocks' second
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the button is seen going down and the
    /// next tap counts as a new press.
    /// </summary>
    private static void TapPad(Menu menu, GamepadButton button)
    {
        menu.Pad.SetButton(button, true);
        menu.Host.Step();
        menu.Pad.SetButton(button, false);
        menu.Host.Step();
    }

    /// <summary>
    /// The cursor's Index counts from 0 within its own screen: in the city index 2 is level 3, in
    /// the house it is level 9.
    /// </summary>
    private static LevelCursor CityCursor(Menu menu) => menu.Chooser.exteriorPart.GetComponent<LevelCursor>()!;

    private static LockNudge Nudge(Menu menu, int level) => menu.Chooser.Levels[level - 1].GetComponent<LockNudge>()!;

    [Fact]
    public void AnOpenLevelsPadlockFadesAwayWhileALockedLevelKeepsItsPadlock()
    {
        var menu = Open(unlocked: 2);
        menu.Player.Click("Play");
        menu.Player.Click("exteriorbtn");
        menu.Host.RunGameSeconds(1.5f);
        // The choice takes the first second, so at 1.5 seconds the padlock is halfway through its
        // own second of fading, near 0.5.
        Assert.InRange(menu.Chooser.locks[0].GetComponent<CanvasGroup>()!.Alpha, 0.3f, 0.7f);

        menu.Host.RunGameSeconds(0.6f);

        // A padlock that has faded out is switched off altogether, while those of levels 3 to 6
        // stay active and fully opaque.
        Assert.All(menu.Chooser.locks[..2], cover => Assert.False(cover.ActiveSelf));
        Assert.All(menu.Chooser.locks[2..6], cover =>
        {
            Assert.True(cover.ActiveSelf);
            Assert.Equal(1f, cover.GetComponent<CanvasGroup>()!.Alpha);
        });
    }

    [Theory]
    [InlineData("pointer")]
    [InlineData("its key")]
    [InlineData("highlight")]
    public void ALockedLevelShakesAndRattlesWhenPressedAndLoadsNothing(string press)
    {
        var menu = Open(unlocked: 2);
        OpenCity(menu);
        var nudge = Nudge(menu, 3);
        var rect = ScreenRect.Of(nudge.SceneObject);
        var rest = rect.AnchoredPosition.X;

        switch (press)
        {
            // Clicks the bare screen position, because MenuPlayer.Click fails the test on a
            // control that cannot be pressed, as a locked level's button cannot.
            case "pointer": ScreenFixture.Click(menu.Host, rect.ScreenCenter); break;
            case "its key": menu.Keyboard.Tap(Key.Alpha3); break;
            default:
                menu.Keyboard.Tap(Key.RightArrow); // from level 2, the newest open one
                menu.Keyboard.Tap(Key.Enter);
                break;
        }

        Assert.True(nudge.IsShaking);
        Assert.True(nudge.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(SoundClips.LockRattle, nudge.GetComponent<AudioSource>()!.Clip);
        menu.Host.RunGameSeconds(0.1f);
        // Sampled during the shake, when the button must stand visibly away from its resting
        // place.
        Assert.NotEqual(rest, rect.AnchoredPosition.X, 1);
        menu.Host.RunGameSeconds(0.5f);
        Assert.False(nudge.IsShaking);
        // Compared without tolerance: the shake has to put back the exact resting position, or
        // repeated presses would make the button drift.
        Assert.Equal(rest, rect.AnchoredPosition.X);
        Assert.Equal(SceneNames.MainMenu, SceneManager.ActiveName);
        // The stored level is still 1, so the refused press on level 3 left no trace.
        Assert.Equal(1, Preferences.Instance.Level);
    }

    [Fact]
    public void AnOpenLevelPressedDoesNotShake()
    {
        var menu = Open(unlocked: 2);
        OpenCity(menu);

        menu.Keyboard.Tap(Key.Alpha2);

        Assert.False(Nudge(menu, 2).IsShaking);
        Assert.Equal(2, Preferences.Instance.Level);
    }

    /// <summary>
    /// The house opens at level 7: 6 unlocked shows the locked look and 7 does not. A development
    /// build drops it even with 1 unlocked.
    /// </summary>
    [Theory]
    [InlineData(6, false, true)]
    [InlineData(7, false, false)]
    [InlineData(1, true, false)]
    public void TheHouseCardLooksLockedUntilTheHouseOpens(int unlocked, bool development, bool locked)
    {
        var menu = Open(unlocked, development);
        menu.Player.Click("Play");

        Assert.Equal(locked, menu.Chooser.interiorbtn.GetComponent<HouseChoiceLock>()!.lockedLook.ActiveSelf);
    }

    [Fact]
    public void ALockedHouseCardShakesWhenPressed()
    {
        var menu = Open(unlocked: 3);
        menu.Player.Click("Play");

        // Unlike a locked level's button, the locked card accepts the press, so the ordinary Click
        // succeeds and the card answers with a shake and the message.
        menu.Player.Click("interiorbtn");

        Assert.True(menu.Chooser.interiorbtn.GetComponent<LockNudge>()!.IsShaking);
        Assert.True(menu.Chooser.notallowimage.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WhileItsScreenIsOnTheWayTheChosenCardStaysSolidOverItsSlot()
    {
        var menu = Open(unlocked: 1);
        menu.Player.Click("Play");
        menu.Player.Click("exteriorbtn");

        var card = menu.Chooser.exteriorbtn;
        Assert.False(card.GetComponent<Button>()!.IsUsable); // drawn faded for its second
        var slot = SceneObject.Find("MainMenu Canvas/panelLevel/levelSelection/slot exteriorbtn")!.GetComponent<Image>()!;
        // The lower sibling index puts the slot beneath the card, so the opaque slot backs the
        // card while it is drawn faded.
        Assert.True(slot.Transform.SiblingIndex < card.Transform.SiblingIndex);
        Assert.Equal(1f, slot.Color.W);
        // Equal bounds mean that no edge of the slot shows around the card or falls short of it.
        Assert.Equal(ScreenRect.Of(card).ScreenQuad.Bounds, slot.Rect.ScreenQuad.Bounds);
    }

    [Fact]
    public void APadAlonePicksALevelFromTheMainMenu()
    {
        var menu = Open(unlocked: 3);

        TapPad(menu, GamepadButton.FaceDown); // play
        TapPad(menu, GamepadButton.DPadLeft); // the city
        menu.Host.RunGameSeconds(2.1f);
        Assert.Equal(2, CityCursor(menu).Index); // the newest open level, 3

        // The stick is held over two frames and must move the highlight once, from index 2 to 1.
        // Letting it return to the centre ends the push.
        menu.Pad.SetAxis(GamepadAxis.LeftStickX, -1f);
        menu.Host.Step();
        menu.Host.Step(); // held: one step only
        menu.Pad.SetAxis(GamepadAxis.LeftStickX, 0f);
        menu.Host.Step();
        Assert.Equal(1, CityCursor(menu).Index);
        var highlight = SceneObject.Find("MainMenu Canvas/panelLevel/exteriorPart/highlight")!;
        // The highlight must follow the index on screen too, taking the position of level 2's
        // button.
        Assert.Equal(ScreenRect.Of(menu.Chooser.Levels[1].SceneObject).AnchoredPosition, ScreenRect.Of(highlight).AnchoredPosition);

        TapPad(menu, GamepadButton.FaceDown);

        Assert.Equal(2, Preferences.Instance.Level);
        menu.Host.Step();
        Assert.Equal(SceneNames.LoadingScene, SceneManager.ActiveName);
    }

    [Fact]
    public void TheArrowKeysMoveTheHighlightAcrossTheRowsAndEnterPicks()
    {
        var menu = Open(unlocked: 5);
        OpenCity(menu);
        Assert.Equal(4, CityCursor(menu).Index); // level 5, in the second row

        // The rows hold three levels each. Up leads from level 5 to level 2, right to level 3, and
        // the second right stays there instead of wrapping to level 4.
        menu.Keyboard.Tap(Key.UpArrow);
        menu.Keyboard.Tap(Key.RightArrow);
        menu.Keyboard.Tap(Key.RightArrow); // the row ends at level 3
        Assert.Equal(2, CityCursor(menu).Index);
        menu.Keyboard.Tap(Key.Enter);

        Assert.Equal(3, Preferences.Instance.Level);
    }

    [Fact]
    public void TheHighlightOfTheHouseScreenPicksARoomAsItsButtonWould()
    {
        var menu = Open(unlocked: 9);
        menu.Player.Click("Play");
        menu.Keyboard.Tap(Key.H);
        menu.Host.RunGameSeconds(1.1f);
        var cursor = menu.Chooser.InteriorPart.GetComponent<LevelCursor>()!;
        Assert.Equal(2, cursor.Index); // level 9

        // One step left of level 9 is level 8, index 1 on this screen.
        menu.Keyboard.Tap(Key.LeftArrow);
        menu.Keyboard.Tap(Key.Enter);

        Assert.Equal(8, Preferences.Instance.Level);
        // Picking by the highlight blocks all the rooms, just as a click on the room's button
        // does.
        Assert.All(menu.Chooser.Levels[6..], button => Assert.False(button.Interactable));
    }
}
