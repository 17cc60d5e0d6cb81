/*
 * Builds a complete but minimal level scene for the flow tests and starts it. Play saves the
 * level, registers the scenes and starts the host, which calls Build through the scene callback.
 * Build creates the controllers, panels and ten levels, wires them together and lastly applies the
 * test's Edit. Tests then drive the host and reach the components through the fixture's fields.
 */
using Buildtown.Game.Sounds;
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Cameras;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.Physics;
using Buildtown.Engine.UI;
using Buildtown.Game.Flow;
using Buildtown.Game.Tasks;

namespace Buildtown.Game.Tests.Flow;

/// <summary>
/// The smallest "GamePlay"-like scene the flow components run in: the level controller with its panels, the
/// level set-up with ten level roots, each with a switcher, vehicles, spawn markers and parts, the switch control
/// and the briefing. "LoadingScene" and "MainMenu" are empty scenes, so that leaving a level can be observed.
/// </summary>
internal sealed class LevelFixture
{
    public const string SceneName = "FlowFixture";
    /// <summary>
    /// Tests address parts by index, up to 14 in the level 1 story, so the count must stay above
    /// the highest index in use.
    /// </summary>
    public const int PartCount = 17;

    /// <summary>
    /// These fields are filled by Build, so they hold null until the scene has been started.
    /// </summary>
    public GameManager Gm = null!;
    public LevelManager Lm = null!;
    public SwitchControl Sc = null!;
    public MissionUI Mui = null!;
    public SceneHandler Sh = null!;

    /// <summary>Vehicles per level, level 1 first.</summary>
    public int[] VehicleCounts = Enumerable.Repeat(2, 10).ToArray();

    /// <summary>Edits the scene data after it is built, as a scene editor would.</summary>
    public Action<LevelFixture>? Edit;

    /// <summary>Starts the fixture scene on a fresh host with <paramref name="level"/> saved, and runs one more frame
    /// so that the level's set-up has run.</summary>
    public static (HeadlessHost Host, LevelFixture Fixture) Play(int level, Action<LevelFixture>? edit = null, int vehiclesPerLevel = 2)
    {
        var host = FreshRun.Start();
        // Saved before the scene starts, because the level's set-up picks its level from this
        // preference.
        Preferences.Instance.Level = level;
        var fixture = new LevelFixture { Edit = edit, VehicleCounts = Enumerable.Repeat(vehiclesPerLevel, 10).ToArray() };
        SceneManager.Register("LoadingScene", _ => new SceneObject("loading"));
        SceneManager.Register("MainMenu", _ => new SceneObject("menu"));
        // The callback only stores the build; nothing exists until host.Start loads the scene.
        SceneManager.Register(SceneName, _ => fixture.Build());
        host.Start(SceneName);
        host.Step();
        return (host, fixture);
    }

    /// <summary>
    /// Runs inside the scene load, so the objects belong to the fixture scene and all references
    /// are wired before Play's extra frame.
    /// </summary>
    private void Build()
    {
        var controller = new SceneObject("GameManager");
        Gm = controller.AddComponent<GameManager>();
        Lm = controller.AddComponent<LevelManager>();
        Sc = new SceneObject("SwitchControl").AddComponent<SwitchControl>();
        Mui = new SceneObject("MissionUI").AddComponent<MissionUI>();
        Sh = new SceneObject("SceneHandler").AddComponent<SceneHandler>();
        Mui.panelMission = new SceneObject("panelMission");
        Mui.txtMission = new SceneObject("txtMission", Mui.panelMission.Transform).AddComponent<Text>();
        Mui.statement = new SceneObject("statement").AddComponent<Text>();

        // Panels that a level opens without are created hidden, so a test can tell when the game
        // shows them.
        Gm.pnLevelComplete = Hidden("pnLevelComplete");
        Gm.pnGamePlay = new SceneObject("pnGamePlay");
        Gm.pnPause = Hidden("pnPause");
        Gm.pngameover = Hidden("pngameover");
        Gm.nextBtn = new SceneObject("nextBtn");
        Gm.nextBtn.Transform.Position = new Vector3(3, 1, 0);
        Gm.ReplayBtn = new SceneObject("ReplayBtn");
        Gm.driveCamera = new SceneObject("driveCamera");
        Gm.driveCamera.AddComponent<VehicleCamera>();
        Gm.orbitCamera = new SceneObject("orbitCamera");
        Gm.orbitCamera.AddComponent<FreeLookCamera>();
        Gm.towerbtns = new[] { Hidden("tower control 0"), Hidden("tower control 1") };
        Gm.driveCanvas = new SceneObject("driveCanvas");
        Gm.driveCanvas.AddComponent<Canvas>();
        Gm.BlackScreen = new SceneObject("BlackScreen").AddComponent<Image>();
        // Takes its name from the GameManager constant, so that the fixture and the game code
        // agree on it.
        new SceneObject(GameManager.PleaseWaitName, Gm.BlackScreen.Transform);
        Gm.pauseDoor = Doors("pause");
        Gm.levelupdoor = Doors("level up");
        Gm.gameoverdoor = Doors("game over");
        Gm.WinningSoundClip = SoundClips.WinFanfare;
        Gm.ConversionDialog1 = Hidden("bubble 1");
        Gm.ConversionDialog2 = Hidden("bubble 2");
        Gm.ConversionText1 = new SceneObject("text 1", Gm.ConversionDialog1.Transform).AddComponent<Text>();
        Gm.ConversionText2 = new SceneObject("text 2", Gm.ConversionDialog2.Transform).AddComponent<Text>();
        Gm.skip = Hidden("skip");
        // Eleven lines, one for each step of the level 1 dialogue.
        Gm.ConversionDialogs = Enumerable.Range(0, 11).Select(i => "line " + i).ToArray();
        Gm.directionallight = new SceneObject("Sun");
        Gm.CraneControlls = new[] { new SceneObject("crane control") };
        // Six room cameras, all hidden: tests use 0 to 2 for level 10 and 3 to 5 for levels 7 and
        // 8.
        Gm.cameras = Enumerable.Range(0, 6).Select(i => Hidden("room camera " + i)).ToArray();
        // The array starts at 0 but the texts count levels from 1, so DText[1].DialogsText[0]
        // reads "level 2 page 0". Seven pages cover the level 1 story, which goes up to page 6.
        Gm.DText = Enumerable.Range(1, 10)
            .Select(l => new Dialogs { DialogsText = Enumerable.Range(0, 7).Select(p => $"level {l} page {p}").ToArray() })
            .ToArray();

        Lm.level2character = new SceneObject("level2character");
        Lm.Levels = new SceneObject[10];
        Lm.sv = new SwitchVehicle[10];
        Lm.playervehicles = new playerVehicles[10];
        // Two entries more than there are levels; the last two are filled with empty Spawns after
        // the loop.
        Lm.playerSpawns = new Spawns[12];
        // l counts from 0 while the names count from 1, so index 0 is "Level 1". VehicleCounts
        // needs at least ten entries.
        for (var l = 0; l < 10; l++)
        {
            // Each level root starts hidden, and so does everything under it, whatever the
            // children's own flags say.
            var root = Hidden("Level " + (l + 1));
            var vehicles = Enumerable.Range(0, VehicleCounts[l])
                .Select(v => Vehicle($"vehicle {l + 1}.{v}", root)).ToArray();
            var spawns = Enumerable.Range(0, VehicleCounts[l]).Select(v =>
            {
                var marker = new SceneObject($"spawn {l + 1}.{v}", root.Transform);
                // The position encodes its owner: the second vehicle of level 3 has its marker at
                // (30, 0, 1). A test can therefore read level and vehicle from where a vehicle
                // stands.
                marker.Transform.Position = new Vector3(10 * (l + 1), 0, v);
                return marker;
            }).ToArray();
            var switcher = root.AddComponent<SwitchVehicle>();
            // The switcher and the playerVehicles entry below share this one array, so replacing
            // an element through either shows in both.
            switcher.vehicles = vehicles;
            switcher.switchControlls = Sc;
            // Parts are active themselves and hidden only through the root, so ActiveSelf is true
            // until something switches a part off.
            switcher.VehiclesParts = Enumerable.Range(0, PartCount).Select(i => new SceneObject($"part {l + 1}.{i}", root.Transform)).ToArray();
            Lm.Levels[l] = root;
            Lm.sv[l] = switcher;
            Lm.playervehicles[l] = new playerVehicles { Vehicles = vehicles };
            Lm.playerSpawns[l] = new Spawns { VehiclesSpawns = spawns };
        }
        Lm.playerSpawns[10] = new Spawns();
        Lm.playerSpawns[11] = new Spawns();
        // Runs last so that it can override anything built above, but still before the level's
        // set-up. Changing VehicleCounts here has no effect, as the vehicles already exist.
        Edit?.Invoke(this);
    }

    /// <summary>
    /// Each panel gets a pair of door images, named after the panel and numbered 0 and 1.
    /// </summary>
    private static Image[] Doors(string panel) =>
        Enumerable.Range(0, 2).Select(i => new SceneObject($"{panel} door {i}").AddComponent<Image>()).ToArray();

    /// <summary>A hidden vehicle whose body stays where it is put (the fixture has no ground to stand on).</summary>
    private static SceneObject Vehicle(string name, SceneObject root)
    {
        // Hidden first, so that the body and the controller are added to an inactive object.
        var vehicle = Hidden(name, root);
        vehicle.AddComponent<Rigidbody>().IsKinematic = true;
        vehicle.AddComponent<VehicleController>();
        return vehicle;
    }

    private static SceneObject Hidden(string name, SceneObject? parent = null)
    {
        // Without a parent the object stands at the top of the scene. It is deactivated before it
        // is returned, so components that callers add arrive on an inactive object.
        var o = new SceneObject(name, parent?.Transform);
        o.SetActive(false);
        return o;
    }
}
