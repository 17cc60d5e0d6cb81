/*
 * Checks the play scene mostly as data. Four tests start a fresh run, register the scene and build
 * it detached, then look at references, array lengths and components without running a frame. The
 * last test, repeated for levels 1 to 10, starts the scene on a headless host instead and lets it
 * run. Both reference tests hand SetAtRunTime to SceneReferences.AssertSet, the second with more
 * names added.
 */
using Buildtown.Engine;
using Buildtown.Game.Flow;
using Buildtown.Game.Machines;
using Buildtown.Game.Tasks;
using Buildtown.Scenes.GamePlay;


namespace Buildtown.Scenes.Tests.GamePlay;

public sealed class GamePlaySceneTests
{
    /// <summary>Fields the components fill in themselves while the level runs.</summary>
    private static readonly HashSet<string> SetAtRunTime = new()
    {
        "levelManager", "hangedBridge", "bi", "A", "SH", "gm", "sc", "lm", "sv", "MUI", "level", "curLevel", "ParkRenderer", "ExClick",
    };

    /// <summary>
    /// Gathers the components of type T from all objects of the scene and fails on none as well as
    /// on two, even when both sit on one object, so callers can rely on having the only one.
    /// </summary>
    private static T Single<T>(Scene scene) where T : Component =>
        Assert.Single(scene.AllObjects().SelectMany(o => o.GetComponents<T>()));

    [Fact]
    public void EveryReferenceTheFlowComponentsReadIsSet()
    {
        FreshRun.Start();
        GamePlayScene.Register();
        var scene = SceneManager.BuildDetached(SceneNames.GamePlay);

        // The first five types must occur exactly once, while SwitchVehicle is gathered from the
        // whole scene because each level carries its own.
        var components = new Component[] { Single<GameManager>(scene), Single<LevelManager>(scene), Single<MissionUI>(scene), Single<Tutorial>(scene), Single<QuickSwitch>(scene) }
            .Concat(scene.AllObjects().SelectMany(o => o.GetComponents<SwitchVehicle>()));
        foreach (var component in components) SceneReferences.AssertSet(component, SetAtRunTime);
    }

    [Fact]
    public void EveryReferenceTheCranesZonesAndBoxesReadIsSet()
    {
        FreshRun.Start();
        GamePlayScene.Register();
        var scene = SceneManager.BuildDetached(SceneNames.GamePlay);
        // Found while the level runs, or declared and never read.
        var notSceneData = new HashSet<string>(SetAtRunTime) { "GM", "PickObject", "placingBody", "LR", "otherObj", "btnDropPart", "Template", "Parking", "Rope" };
        var components = scene.AllObjects().SelectMany(o => o.GetComponents<Component>())
            .Where(c => c is CranController or FreakManager or LogicRopeWithCoil or MobileCrane or AttachOnCollision_QR2 or BridgeAI
                or CementPickScript or wallhandler)
            .ToArray();

        // These two counts come before the loops because a loop over a type that is missing from
        // the scene would check nothing and still pass.
        Assert.Equal(6, components.OfType<AttachOnCollision_QR2>().Count());
        Assert.Equal(12, components.OfType<BridgeAI>().Count());
        foreach (var component in components) SceneReferences.AssertSet(component, notSceneData);
        foreach (var zone in components.OfType<BridgeAI>())
        {
            // A zone without placing entries compares picks with itself and passes; otherwise
            // placing and picks must pair up one to one. With 3 picks, 0 or 3 placing entries pass
            // and 2 fail.
            Assert.Equal(zone.placing.Length > 0 ? zone.placing.Length : zone.picks.Length, zone.picks.Length);
            // The limit may equal the number of picks but not exceed it: with 4 picks, 4 passes
            // and 5 fails.
            Assert.True(zone.limit <= zone.picks.Length);
        }
        Assert.All(components.OfType<MobileCrane>(), c => Assert.True(c.RopeShortenSpeed < c.RopeExtensionSpeed));
    }

    [Fact]
    public void TheRigsAndVehiclesAreRealCamerasAndBodies()
    {
        FreshRun.Start();
        GamePlayScene.Register();
        var scene = SceneManager.BuildDetached(SceneNames.GamePlay);
        var gm = Single<GameManager>(scene);
        var lm = Single<LevelManager>(scene);

        Assert.NotNull(gm.driveCamera!.GetComponent<Buildtown.Engine.Rendering.Camera>());
        Assert.NotNull(gm.driveCamera.GetComponent<Buildtown.Engine.Packages.Vehicles.VehicleCamera>());
        Assert.NotNull(gm.orbitCamera!.GetComponent<Buildtown.Engine.Rendering.Camera>());
        Assert.NotNull(gm.orbitCamera.GetComponent<Buildtown.Engine.Packages.Cameras.FreeLookCamera>());
        Assert.All(gm.cameras, c => Assert.NotNull(c.GetComponent<Buildtown.Engine.Rendering.Camera>()));
        Assert.NotNull(gm.directionallight!.GetComponent<Buildtown.Engine.Rendering.Light>());
        var vehicles = lm.playervehicles.SelectMany(p => p.Vehicles).ToArray();
        // Counted over all levels without removing duplicates, so a vehicle listed by two levels
        // counts twice.
        Assert.True(vehicles.Length >= 12);
        foreach (var vehicle in vehicles)
        {
            Assert.Equal("Player", vehicle.Tag);
            Assert.NotNull(vehicle.GetComponent<Buildtown.Engine.Physics.Rigidbody>());
            Assert.NotNull(vehicle.GetComponent<Buildtown.Engine.Physics.BoxCollider>());
            // Inactive children are searched too, so a mesh that is hidden at build time still
            // counts.
            Assert.NotEmpty(vehicle.GetComponentsInChildren<Buildtown.Engine.Rendering.MeshRenderer>(includeInactive: true));
        }
        Assert.Contains(scene.AllObjects(), o => o.GetComponent<GameOver>() != null && o.GetComponent<Buildtown.Engine.Physics.BoxCollider>()!.IsTrigger);
    }

    [Fact]
    public void EveryIndexTheLevelFlowUsesExists()
    {
        FreshRun.Start();
        GamePlayScene.Register();
        var scene = SceneManager.BuildDetached(SceneNames.GamePlay);
        var gm = Single<GameManager>(scene);
        var lm = Single<LevelManager>(scene);

        Assert.Equal(10, lm.Levels.Length);
        Assert.Equal(10, lm.sv.Length);
        // More spawn entries than levels are needed, because index 11 is read after the loop.
        Assert.True(lm.playerSpawns.Length >= 12);
        Assert.True(lm.arrowLocationSpawn.Length >= 4);
        // The two arrow arrays must stay equally long, so that an index valid in one is valid in
        // the other.
        Assert.Equal(lm.arrowLocationSpawn.Length, lm.arrowM.Length);
        for (var l = 0; l < 10; l++)
        {
            // Index l stands for level l + 1 in these parallel arrays, so a level added or moved
            // in one must be added or moved in the others.
            Assert.Same(lm.Levels[l].GetComponent<SwitchVehicle>(), lm.sv[l]);
            Assert.Equal(lm.sv[l].vehicles, lm.playervehicles[l].Vehicles);
            Assert.NotEmpty(lm.sv[l].vehicles);
            // Spare spawn points are allowed, but a level with 2 vehicles and 1 spawn point fails.
            Assert.True(lm.playerSpawns[l].VehiclesSpawns.Length >= lm.sv[l].vehicles.Length);
            Assert.True(lm.sv[l].VehiclesParts.Length >= 16);
            Assert.NotNull(lm.sv[l].switchControlls);
            // Levels are built switched off; the running test below finds the chosen one active.
            Assert.False(lm.Levels[l].ActiveSelf);
        }
        Assert.True(lm.playerSpawns[11].VehiclesSpawns.Length >= 2);
        // Names are compared exactly, so the spelling here and in the next check has to follow the
        // scene's.
        Assert.Contains(lm.playervehicles[0].Vehicles, v => v.Name == "BullDozer");
        Assert.Contains(lm.playervehicles[2].Vehicles, v => v.Name == "Moblie Crane New");

        Assert.True(gm.cameras.Length >= 6);
        Assert.Equal(10, gm.DText.Length);
        Assert.True(gm.DText[0].DialogsText.Length >= 7);
        Assert.All(gm.DText, d => Assert.NotEmpty(d.DialogsText));
        Assert.Equal(11, gm.ConversionDialogs.Length);
        // Tied to the constant, so adding a tutorial step means changing both StepCount and the
        // scene.
        Assert.Equal(Tutorial.StepCount, Single<Tutorial>(scene).tutorials.Length);
        Assert.True(gm.driveBtn.Length >= 4);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void EveryLevelStartsAndSwitchesVehiclesWithoutAFault(int level)
    {
        var host = FreshRun.Start();
        GamePlayScene.Register();
        // Stored after the fresh run begins and before the scene starts, so that the scene opens
        // on this level.
        Preferences.Instance.Level = level;
        host.Start(SceneNames.GamePlay);
        host.RunGameSeconds(5);
        var control = SceneObject.FindObjectOfType<SwitchControl>()!;
        // Makes one call more than there are vehicles, so 2 vehicles get 3 calls and the switch is
        // also tried beyond the end of the list.
        for (var i = 0; i <= control.vehicles.Length; i++) control.SwitchVehicle();
        host.RunGameSeconds(1);

        Assert.True(SceneObject.Find("Level " + level)!.ActiveSelf);
        // Faults are recognised by how a log line begins; the same word later in a line does not
        // count.
        Assert.DoesNotContain(Log.Lines, l => l.StartsWith("Exception") || l.StartsWith("Error"));
    }
}
