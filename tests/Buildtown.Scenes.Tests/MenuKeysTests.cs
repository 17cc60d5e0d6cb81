/*
 * Runs a table of single key presses against the menus and checks where each one leads. For each
 * row the test starts the menu scene, reaches the named situation by pointer clicks, taps the key
 * and waits out any delayed screen change. It then compares the screens now showing, the number of
 * quit requests or the loaded level with the expected outcome.
 */
using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Game.Flow;

namespace Buildtown.Scenes.Tests;

/// <summary>The menus worked from the keyboard: each key does what a press of its shown button does; the buttons of
/// a screen veiled or hidden by another do nothing.</summary>
public sealed class MenuKeysTests
{
    /// <summary>
    /// Each row holds the situation, the key and the outcome. Where situation and outcome are the
    /// same, the key must do nothing there, as with H on the exit panel. The prefix "development: "
    /// turns on the development build, which opens city level 6 and the house; without it level 3
    /// and the house are refused.
    /// </summary>
    public static TheoryData<string, Key, string> KeysOnTheMenus => new()
    {
        { "main menu", Key.Enter, "level choice" },
        { "main menu", Key.H, "help screen" },
        { "main menu", Key.R, "rate panel" },
        { "main menu", Key.Escape, "exit panel" },
        { "main menu", Key.O, "settings panel" },
        { "settings panel", Key.Escape, "main menu" },
        { "settings panel", Key.H, "settings panel" },
        { "help screen", Key.Escape, "main menu" },
        { "help screen", Key.Enter, "help screen" },
        { "rate panel", Key.Escape, "main menu" },
        { "exit panel", Key.Escape, "main menu" },
        { "exit panel", Key.Enter, "quit" },
        { "exit panel", Key.H, "exit panel" },
        { "level choice", Key.Escape, "main menu" },
        { "level choice", Key.C, "city screen" },
        { "level choice", Key.RightArrow, "house refused" },
        { "city screen", Key.Escape, "level choice" },
        { "city screen", Key.Alpha1, "loads level 1" },
        { "city screen", Key.Alpha3, "city screen" },
        { "development: city screen", Key.Alpha6, "loads level 6" },
        { "development: level choice", Key.H, "house screen" },
    };

    [Theory]
    [MemberData(nameof(KeysOnTheMenus))]
    public void EachKeyDoesWhatAPressOfItsShownButtonDoes(string situation, Key key, string outcome)
    {
        var host = FreshRun.Start();
        GameScenes.RegisterAll();
        Platform.IsDevelopmentBuild = situation.StartsWith("development");
        host.Start(SceneNames.MainMenu);
        var player = new MenuPlayer(host);
        var keyboard = new KeyboardPlayer(host);
        var menu = SceneObject.FindObjectOfType<MainMenuUI>()!;
        var chooser = SceneObject.FindObjectOfType<LevelSelection>()!;
        var quits = 0;
        // The event is static and outlives the test, so the handler is taken off again after the
        // key press.
        Platform.QuitRequested += Quit;
        // The main menu needs no case, since the scene starts on it.
        switch (situation.Replace("development: ", ""))
        {
            case "help screen": player.Click("Help"); break;
            case "rate panel": player.Click("RateUs"); break;
            case "settings panel": player.Click("Settings"); break;
            case "exit panel": player.Click("Exit"); break;
            case "level choice": player.Click("Play"); break;
            case "city screen":
                player.Click("Play");
                player.Click("exteriorbtn");
                host.RunGameSeconds(1.1f);
                break;
        }

        keyboard.Tap(key);
        host.RunGameSeconds(1.1f); // a choice of city or house takes a second
        Platform.QuitRequested -= Quit;

        // Conditions exclude each other where one panel can lie over another: the main menu counts
        // only without the exit panel, and the level choice only without the refusal message,
        // which makes it "house refused".
        var shown = new Dictionary<string, bool>
        {
            ["main menu"] = menu.MainMenu.ActiveSelf && !menu.exit_Panel.ActiveSelf,
            ["help screen"] = menu.helpScreen.ActiveSelf,
            ["rate panel"] = menu.rate_Us_Panel.ActiveSelf,
            ["exit panel"] = menu.exit_Panel.ActiveSelf,
            ["settings panel"] = SceneObject.FindObjectOfType<SettingsUI>()?.panel.ActiveSelf == true,
            ["level choice"] = menu.panelLevel.ActiveSelf && chooser.levelSelection.ActiveSelf && !chooser.notallowimage.SceneObject.ActiveSelf,
            ["city screen"] = chooser.exteriorPart.ActiveSelf,
            ["house screen"] = chooser.InteriorPart.ActiveSelf,
            ["house refused"] = chooser.levelSelection.ActiveSelf && chooser.notallowimage.SceneObject.ActiveSelf,
        };
        // Exactly one request is expected, so a key handled twice would fail.
        if (outcome == "quit") Assert.Equal(1, quits);
        else if (outcome.StartsWith("loads level "))
        {
            // The number is cut from the outcome's text: "loads level 6" gives 6.
            Assert.Equal(int.Parse(outcome["loads level ".Length..]), Preferences.Instance.Level);
            Assert.Equal("LoadingScene", SceneManager.ActiveName);
        }
        else Assert.Equal([outcome], shown.Where(s => s.Value).Select(s => s.Key));
        return;

        void Quit() => quits++;
    }
}
