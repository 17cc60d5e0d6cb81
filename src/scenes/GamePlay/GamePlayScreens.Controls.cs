using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.UI;
using Buildtown.Engine.UI.Sprites;
using Buildtown.Game.Controls;
using Buildtown.Game.Flow;
using Buildtown.Game.Machines;
using Buildtown.Game.Tasks;
using Buildtown.Scenes.Art;
using Buildtown.Scenes.Widgets;

namespace Buildtown.Scenes.GamePlay;

internal static partial class GamePlayScreens
{
    private static readonly Vector4 PadColor = Palette.Night.WithAlpha(0.55f);

    /// <summary>
    /// The driving buttons on a canvas of their own: steering at the lower left, brake and gas at the lower right. They
    /// are hold buttons of the vehicle the chase camera follows; the level shows and hides them through their images.
    /// Gas and steering are also the on-screen controls of the driving axes, so the driving keys and sticks answer
    /// only while the buttons are shown, and those keys hold the buttons.
    /// </summary>
    private static void BuildDrivingButtons(GameManager controller, Tutorial tutorial)
    {
        var canvas = controller.driveCanvas = Ui.Canvas("Driving Controls", DrivingOrder);
        var left = DrivingButton(canvas, "Steer Left", Icons.Arrow(ArrowDirection.Left), Anchors.BottomLeft, new Vector2(100, 100), 132, Palette.Info);
        var right = DrivingButton(canvas, "Steer Right", Icons.Arrow(ArrowDirection.Right), Anchors.BottomLeft, new Vector2(260, 100), 132, Palette.Info);
        var brake = DrivingButton(canvas, "Brake", GamePlayArt.BrakePedal, Anchors.BottomRight, new Vector2(-270, 92), 120, Palette.Stop);
        var gas = DrivingButton(canvas, "Gas", GamePlayArt.GasPedal, Anchors.BottomRight, new Vector2(-110, 110), 150, Palette.Go);

        Axis(left, InputNames.Steering, -1);
        Axis(right, InputNames.Steering, +1);
        Axis(gas, InputNames.Throttle, +1);
        brake.WithKey(InputNames.Brake);
        BindToDrivenVehicle(controller, left, (vehicle, held) => vehicle.LeftHeld = held);
        BindToDrivenVehicle(controller, right, (vehicle, held) => vehicle.RightHeld = held);
        BindToDrivenVehicle(controller, brake, (vehicle, held) => vehicle.BrakeHeld = held);
        BindToDrivenVehicle(controller, gas, (vehicle, held) => vehicle.GasHeld = held);
        gas.OnPress.Add(tutorial.CharacterMove);
        gas.OnPress.Add(tutorial.GunAimSet);
        foreach (var steer in new[] { left, right })
        {
            steer.OnPress.Add(tutorial.CharacterRotate);
            steer.OnPress.Add(tutorial.MissionKey);
        }
        brake.OnPress.Add(tutorial.ShootFire);
        brake.OnPress.Add(tutorial.Radar);
        controller.driveBtn = new[] { left.SceneObject, right.SceneObject, brake.SceneObject, gas.SceneObject };
    }

    /// <summary>Holds a flag of the vehicle that the chase camera follows while the button is held; the release clears
    /// it on the vehicle that was pressed, even when the camera has moved on to another meanwhile.</summary>
    private static void BindToDrivenVehicle(GameManager controller, Button button, Action<VehicleController, bool> setHeld)
    {
        VehicleController? pressed = null;
        button.OnPress.Add(() =>
        {
            pressed = controller.driveCamera?.GetComponent<VehicleCamera>()?.vehicle?.SceneObject.GetComponent<VehicleController>();
            if (pressed != null) setHeld(pressed, true);
        });
        button.OnRelease.Add(() =>
        {
            if (pressed.IsAlive()) setHeld(pressed!, false);
            pressed = null;
        });
    }

    /// <summary>
    /// The control groups of the machines, hidden until the level set-up shows the machine's. Every group is worked
    /// like the keyboard: the first pair of joints on the left, the second on the right.
    /// </summary>
    private static void BuildMachineControls(GameManager controller, SceneObject panel)
    {
        controller.EXBtnControlls = new[]
        {
            AxisPad(panel, "Excavator Turn", "TURN", "ExBodyLR", Anchors.BottomLeft, new Vector2(170, 410), horizontal: true),
            AxisPad(panel, "Excavator Boom", "BOOM", "EXBodyU&D", Anchors.BottomLeft, new Vector2(170, 260), horizontal: false),
            AxisPad(panel, "Excavator Arm", "ARM", "EXinnerBodyU&D", Anchors.BottomRight, new Vector2(-170, 410), horizontal: false),
            AxisPad(panel, "Excavator Bucket", "BUCKET", "ExInnerBodyLR", Anchors.BottomRight, new Vector2(-170, 260), horizontal: true),
        };

        controller.CraneControlls = new[]
        {
            AxisPad(panel, "Mobile Crane Turn", "TURN", "MobileCraneTurn", Anchors.BottomLeft, new Vector2(170, 410), horizontal: true),
            AxisPad(panel, "Mobile Crane Boom", "BOOM", "MobileCraneBoom", Anchors.BottomLeft, new Vector2(170, 260), horizontal: false),
            AxisPad(panel, "Mobile Crane Rope", "ROPE", "MobileCraneRope", Anchors.BottomRight, new Vector2(-170, 410), horizontal: false),
            AxisPad(panel, "Mobile Crane Telescope", "REACH", "MobileCraneTelescope", Anchors.BottomRight, new Vector2(-170, 260), horizontal: true),
        };
        // The tower crane's pads are one group: level 5 shows only the first entry of the group list.
        var tower = new SceneObject("Tower Crane Controls", panel.Transform);
        Ui.Stretch(tower);
        foreach (var pad in new[]
        {
            AxisPad(tower, "Tower Crane Turn", "TURN", "TowerCraneL&R", Anchors.BottomLeft, new Vector2(170, 410), horizontal: true),
            AxisPad(tower, "Tower Crane Trolley", "TROLLEY", "TowerCraneU&D", Anchors.BottomLeft, new Vector2(170, 260), horizontal: false),
            RopePad(tower, Anchors.BottomRight, new Vector2(-170, 335)),
        })
            pad.SetActive(true);
        tower.SetActive(false);
        controller.towerbtns = new[] { tower };
        controller.normalCranebtn = new[]
        {
            AxisPad(panel, "Crane Turn", "TURN", "CraneL&R", Anchors.BottomLeft, new Vector2(170, 410), horizontal: true),
            AxisPad(panel, "Crane Trolley", "TROLLEY", "CraneU&D", Anchors.BottomLeft, new Vector2(170, 260), horizontal: false),
            AxisPad(panel, "Crane Rope", "ROPE", "Vertical", Anchors.BottomRight, new Vector2(-170, 335), horizontal: false),
        };
        controller.mixerBtns = new[] { MixerPad(panel) };
    }

    /// <summary>The mixer's pad: lower the hopper, and mix; hidden until the hopper has both loads.</summary>
    private static SceneObject MixerPad(SceneObject panel)
    {
        var (pad, lower, mix) = Pad(panel, "Mixer Controls", "LOWER   MIX", Anchors.BottomRight, new Vector2(-170, 335),
            Icons.Arrow(ArrowDirection.Down), Icons.Play);
        lower.SceneObject.Name = "Lower Hopper";
        mix.SceneObject.Name = "Mix";
        lower.OnClick.Add(() => SceneObject.FindObjectOfType<Mixture>()?.MixerDown());
        mix.OnClick.Add(() => SceneObject.FindObjectOfType<Mixture>()?.Rotate());
        return pad;
    }

    /// <summary>A pad of two hold buttons that push a named axis to -1 and +1, with its caption; hidden.</summary>
    internal static SceneObject AxisPad(SceneObject parent, string name, string caption, string axis, Vector2 anchor, Vector2 position,
        bool horizontal)
    {
        var (pad, minus, plus) = Pad(parent, name, caption, anchor, position,
            Icons.Arrow(horizontal ? ArrowDirection.Left : ArrowDirection.Down), Icons.Arrow(horizontal ? ArrowDirection.Right : ArrowDirection.Up));
        Axis(minus, axis, -1);
        Axis(plus, axis, +1);
        return pad;
    }

    /// <summary>The tower crane's rope pad: its hold buttons pay the rope of the crane being played out and haul it
    /// in; the named keys "RopeDown" and "RopeUp" work the same buttons while the pad is shown. Hidden.</summary>
    private static SceneObject RopePad(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var (pad, lower, raise) = Pad(parent, "Tower Crane Rope", "ROPE", anchor, position, Icons.Arrow(ArrowDirection.Down), Icons.Arrow(ArrowDirection.Up));
        lower.OnPress.Add(() => Winch()?.OnDown_Down());
        lower.OnRelease.Add(() => Winch()?.OnDown_Up());
        raise.OnPress.Add(() => Winch()?.OnUP_Down());
        raise.OnRelease.Add(() => Winch()?.OnUp_Up());
        lower.WithKey(InputNames.RopeDown);
        raise.WithKey(InputNames.RopeUp);
        return pad;
    }

    private static LogicRopeWithCoil? Winch() => SceneObject.FindObjectOfType<LogicRopeWithCoil>();

    private static (SceneObject Pad, Button First, Button Second) Pad(SceneObject parent, string name, string caption, Vector2 anchor,
        Vector2 position, Sprite firstIcon, Sprite secondIcon)
    {
        var pad = new SceneObject(name, parent.Transform);
        Ui.Place(pad, anchor, position, new Vector2(280, 136));
        var back = Ui.Backdrop(pad.Transform, "back", PadColor, Icons.RoundedPanel());
        back.Type = ImageType.Sliced;
        back.TakesPointerHits = false;
        Ui.Label(pad.Transform, "caption", caption, Anchors.Top, new Vector2(0, -18), new Vector2(260, 30), 22, Palette.Light, bold: true);
        var first = HoldButton(pad, "minus", firstIcon, Anchors.Bottom, new Vector2(-66, 54), 96, Palette.Accent);
        var second = HoldButton(pad, "plus", secondIcon, Anchors.Bottom, new Vector2(66, 54), 96, Palette.Accent);
        pad.SetActive(false);
        return (pad, first, second);
    }

    /// <summary>Makes <paramref name="button"/> push <paramref name="axis"/> to <paramref name="value"/> while held, and
    /// the keys of that way of the axis hold it.</summary>
    private static void Axis(Button button, string axis, float value)
    {
        var push = button.SceneObject.AddComponent<OnScreenAxisButton>();
        push.AxisName = axis;
        push.Value = value;
        button.WithKey(AxisBinding.DirectionKeyName(axis, value > 0));
    }

    /// <summary>A round button with an icon that reports its presses and releases and clicks nothing.</summary>
    private static Button HoldButton(SceneObject parent, string name, Sprite icon, Vector2 anchor, Vector2 position, float diameter,
        Vector4 color)
    {
        var face = Ui.Image(parent.Transform, name, anchor, position, new Vector2(diameter, diameter), Surfaces.RoundButton, color);
        Ui.Image(face.Transform, "icon", Anchors.Center, new Vector2(0, 4), new Vector2(diameter * 0.5f, diameter * 0.5f), icon)
            .TakesPointerHits = false;
        return face.SceneObject.AddComponent<Button>();
    }

    /// <summary>A hold button drawn by its one image, so that switching that image off hides it whole.</summary>
    private static Button DrivingButton(SceneObject parent, string name, Sprite icon, Vector2 anchor, Vector2 position, float diameter,
        Vector4 color) =>
        Ui.Image(parent.Transform, name, anchor, position, new Vector2(diameter, diameter), GamePlayArt.Disc(icon, color))
            .SceneObject.AddComponent<Button>();
}
