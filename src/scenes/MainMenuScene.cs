using Buildtown.Game.Controls;
using Buildtown.Game.Sounds;
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.UI.Sprites;
using Buildtown.Game.Flow;
using Buildtown.Scenes.Art;
using Buildtown.Scenes.Widgets;

namespace Buildtown.Scenes;

/// <summary>
/// "MainMenu": the main panel (play, help, more games, rate us, settings, exit), the help screen, the rate-us, exit
/// and settings panels, and the level panel with the city/house choice and the level screens.
/// </summary>
public static partial class MainMenuScene
{
    public static void Build(Scene scene)
    {
        var canvas = Ui.Canvas("MainMenu Canvas");
        TitleArt.DaySky(canvas.Transform);

        var menu = new SceneObject("MainMenuUI").AddComponent<MainMenuUI>();
        var chooser = new SceneObject("LevelSelection").AddComponent<LevelSelection>();
        menu.BtnClickClip = SoundClips.ButtonClick;
        chooser.BtnClickClip = SoundClips.ButtonClick;

        SettingsUI? settings = null;
        menu.MainMenu = BuildMainPanel(canvas.Transform, menu, () => settings!.btnOpen());
        menu.panelLevel = BuildLevelPanel(canvas.Transform, chooser);
        menu.levelselection = chooser.levelSelection;
        menu.helpScreen = BuildHelpScreen(canvas.Transform, menu);
        menu.rate_Us_Panel = BuildRatePanel(canvas.Transform, menu);
        (menu.exit_Panel, menu.door, menu.door1) = BuildExitPanel(canvas.Transform, menu);
        settings = SettingsScreen.Build(canvas.Transform, menu.MainMenu);
        (menu.saveNotice_Panel, menu.txtSaveNotice) = BuildSaveNotice(canvas.Transform, menu);
        chooser.mainMenu = menu.MainMenu;
    }

    private static SceneObject BuildMainPanel(Transform canvas, MainMenuUI menu, Action openSettings)
    {
        var panel = Ui.Group(canvas, "MainMenu");
        TitleArt.Title(panel.Transform, new Vector2(0, -110));
        Ui.Button(panel.Transform, "Play", "PLAY", Anchors.Center, new Vector2(0, 40), new Vector2(380, 110), Palette.Go,
            menu.btn_Play, Icons.Play, fontSize: 46).WithKey(InputNames.Confirm);

        var row = new (string Name, Sprite Icon, string Caption, Vector4 Color, Action OnClick, string Key)[]
        {
            ("Help", MenuIcons.Help, "HELP", Palette.Info, menu.btn_help, InputNames.Help),
            ("MoreGames", MenuIcons.MoreGames, "MORE GAMES", Palette.Warm, menu.btn_More_Fun, InputNames.MoreGames),
            ("RateUs", MenuIcons.Star, "RATE US", Palette.Accent, () => OpenRatePanel(menu), InputNames.RateUs),
            ("Settings", MenuIcons.Settings, "SETTINGS", Palette.Steel, openSettings, InputNames.Settings),
            // Back from the main menu is leaving the game, which the exit panel still asks about.
            ("Exit", MenuIcons.Exit, "EXIT", Palette.Stop, menu.btn_Exit, InputNames.Back),
        };
        for (var i = 0; i < row.Length; i++)
        {
            var (name, icon, caption, color, onClick, key) = row[i];
            Ui.IconButton(panel.Transform, name, icon, caption, Anchors.Center, new Vector2(-360 + i * 180, -130), 110, color, onClick)
                .WithKey(key);
        }
        return panel;
    }

    // The rate-us panel is opened by the scene itself; the menu only closes it.
    private static void OpenRatePanel(MainMenuUI menu)
    {
        menu.PlaySound();
        menu.MainMenu.SetActive(false);
        menu.rate_Us_Panel.SetActive(true);
    }
}
