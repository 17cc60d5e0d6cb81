/*
 * Plays levels through LevelFixture and checks how SwitchVehicle calls move the current index and
 * the vehicles. Level n is read at entry n - 1 of the manager's lists, so level 6 uses index 5.
 * Vehicles are shifted by hand between switches, so that a return to the spawn shows in their
 * position.
 */
using Buildtown.Engine;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tests.Flow;

public sealed class VehicleSwitchingTests
{
    [Fact]
    public void SwitchesCycleThroughTheLevelsVehiclesAndReplaceEachAtItsSpawn()
    {
        var (host, f) = LevelFixture.Play(6);
        // No vehicle is chosen yet, so the first switch lands on index 0.
        Assert.Equal(-1, f.Sc.currentVehicle);
        Assert.Equal(f.Lm.playervehicles[5].Vehicles, f.Sc.vehicles);
        var first = f.Lm.playervehicles[5].Vehicles[0];
        var firstSpawn = f.Lm.playerSpawns[5].VehiclesSpawns[0];

        f.Sc.SwitchVehicle();
        Assert.Equal(0, f.Sc.currentVehicle);
        Assert.True(first.ActiveSelf);
        first.Transform.Position += new System.Numerics.Vector3(5, 0, 0);

        f.Sc.SwitchVehicle();
        Assert.Equal(1, f.Sc.currentVehicle);
        Assert.True(first.ActiveSelf);

        // The index wraps from 1 to 0, and vehicle 0 loses its shift of 5 because it is put back
        // at its spawn.
        f.Sc.SwitchVehicle();
        Assert.Equal(0, f.Sc.currentVehicle);
        Assert.Equal(firstSpawn.Transform.Position, first.Transform.Position);
        Assert.Equal(new[] { "CurrentVehicle0", "CurrentVehicle1", "CurrentVehicle0" },
            Log.Lines.Where(l => l.StartsWith("CurrentVehicle")));
        Assert.Contains("currentVehcile1", Log.Lines);
        _ = host;
    }

    [Fact]
    public void WithOneVehicleEverySwitchReplacesIt()
    {
        var (_, f) = LevelFixture.Play(7, vehiclesPerLevel: 1);
        var only = f.Lm.playervehicles[6].Vehicles[0];
        var spawn = f.Lm.playerSpawns[6].VehiclesSpawns[0];

        f.Sc.SwitchVehicle();
        only.Transform.Position += new System.Numerics.Vector3(0, 3, 0);
        f.Sc.SwitchVehicle();

        Assert.Equal(0, f.Sc.currentVehicle);
        Assert.Equal(spawn.Transform.Position, only.Transform.Position);
    }

    [Fact]
    public void EveryLevelStartClearsTheStopGoState()
    {
        // The flag is static, so it is set first; the false below then has to come from the level
        // start.
        SwitchVehicle.checkbool = true;
        LevelFixture.Play(3);
        Assert.False(SwitchVehicle.checkbool);
    }
}
