using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.UI;
using Buildtown.Game.House;

namespace Buildtown.Scenes.Tests.GamePlay;

/// <summary>
/// Plays the house levels as a person does: it presses the on-screen controls it sees with the pointer (the room's
/// tabs and style buttons, the switch, the lift's buttons, next) and drives with the named axes "Vertical" and
/// "Horizontal" and the key "Brake", steering by what it reads of the world; it never calls the game itself.
/// </summary>
internal sealed class HousePlayer(HeadlessHost host)
{
    /// <summary>Presses the centre of <paramref name="control"/> and lets go.</summary>
    public void Press(SceneObject control)
    {
        Pointer.Press(ScreenRect.Of(control).ScreenCenter);
        host.Step();
        Pointer.Release();
        host.Step();
    }

    /// <summary>Presses the on-screen control named <paramref name="name"/>, which must be shown.</summary>
    public void Press(string name) => Press(SceneObject.Find(name) ?? throw new InvalidOperationException($"'{name}' is not on screen"));

    /// <summary>The tabs of the room's picker, in order.</summary>
    public static SceneObject[] Tabs(RoomDecorator room) =>
        room.Btns[0].Transform.Parent!.Children.Select(c => c.SceneObject).Where(o => o.Name.StartsWith("Tab ")).ToArray();

    /// <summary>Opens every tab of the room's picker in turn and presses one style of it: the k-th tab's style
    /// <paramref name="style"/>(k).</summary>
    public void Furnish(RoomDecorator room, Func<int, int> style)
    {
        var tabs = Tabs(room);
        for (var k = 0; k < tabs.Length; k++)
        {
            Press(tabs[k]);
            Press(room.Btns[k].Transform.Children.Select(c => c.SceneObject).Single(o => o.Name == $"Style {style(k) + 1}"));
        }
    }

    /// <summary>Drives <paramref name="vehicle"/> towards <paramref name="target"/> (on the ground plane) until
    /// <paramref name="done"/> holds, at a walking pace; lets go of the controls when it stops.</summary>
    public bool DriveTo(SceneObject vehicle, Vector3 target, Func<bool> done, float speed = 4, int maxFrames = 60 * 40)
    {
        var controller = vehicle.GetComponent<VehicleController>()!;
        var ok = host.RunUntil(() =>
        {
            if (done()) return true;
            var local = vehicle.Transform.InverseTransformDirection(target - vehicle.Transform.Position);
            local.Y = 0;
            var steer = local.LengthSquared() < 0.01f ? 0 : Math.Clamp(3 * local.X / local.Length(), -1, 1);
            Input.Virtual.HoldAxis("Horizontal", steer);
            Input.Virtual.HoldAxis("Vertical", controller.Speed < speed ? 1 : 0);
            return false;
        }, maxFrames);
        Stop();
        return ok;
    }

    /// <summary>Lets go of the driving axes and holds the brake until the vehicle stands.</summary>
    public void Brake(SceneObject vehicle)
    {
        Stop();
        var controller = vehicle.GetComponent<VehicleController>()!;
        Input.Virtual.Press("Brake");
        host.RunUntil(() => MathF.Abs(controller.Speed) < 0.1f, 60 * 5);
        Input.Virtual.Release("Brake");
    }

    private static void Stop()
    {
        Input.Virtual.ReleaseAxis("Horizontal");
        Input.Virtual.ReleaseAxis("Vertical");
    }
}
