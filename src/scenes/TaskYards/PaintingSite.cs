/*
 * Builds a yard where a jointed nozzle sprays a house front of fifteen panels and a gable. Build
 * makes the rig first, then puts the trigger box and the PaintingMachine together on the Spray
 * object under the nozzle, and finally calls House and adds the pads. The pads and the painter
 * meet through TurnAxis and TiltAxis, so both sides must use the same constants. House and the
 * painter are not linked by reference: the panels carry only their names and colliders.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Particles;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;
using Buildtown.Engine.UI;
using Buildtown.Game.Tasks;
using Buildtown.Scenes.GamePlay;
using Buildtown.Scenes.Prefabs;
using Buildtown.Scenes.Widgets;

namespace Buildtown.Scenes.TaskYards;

/// <summary>
/// "Painting Site": a spray rig aims its nozzle with two named axes at a bare new house; every wall part its spray
/// volume passes takes its paint and counts, and 100 touches complete the task. Reached with <c>--dev --task paint</c>.
/// </summary>
public static class PaintingSite
{
    public const string Name = "Painting Site";

    /// <summary>The named axes of the nozzle.</summary>
    public const string TurnAxis = "PaintHorizontal", TiltAxis = "PaintVertical";

    /// <summary>
    /// Bare covers every panel at the start, while Paint and Trim go only to the painter, as the
    /// materials it can put on.
    /// </summary>
    private static readonly Material Bare = new("Bare plaster", Color.FromHex(0x9E9A93));
    private static readonly Material Paint = new("Fresh paint", Color.FromHex(0xF2C14E));
    private static readonly Material Trim = new("Fresh trim", Color.FromHex(0xE8EEF2));

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var canvas = TaskYard.Build(scene, new Vector3(-9, 6, -9), new Vector3(0, 2.5f, 6));
        var rig = new SceneObject("Spray Rig");
        Shapes.Box(rig.Transform, "Rig Base", WorldPalette.CraneOrange, new Vector3(1.4f, 0.8f, 1.4f), new Vector3(0, 0.4f, 0));
        var nozzle = Vehicles.Joint(rig.Transform, "Nozzle", new Vector3(0, 1.2f, 0), new Vector3(60, 0, 0));
        // Turned 90 degrees about X, the lance lies along the nozzle's Z from 0 to 1.4, which is
        // why the mist starts at 1.4, its tip.
        Shapes.Cylinder(nozzle.Transform, "Lance", WorldPalette.Steel, 0.08f, 1.4f, new Vector3(0, 0, 0.7f), new Vector3(90, 0, 0));
        var spray = new SceneObject("Spray", nozzle.Transform);
        // Centred at 7 and 11 long, the volume runs from 1.5 to 12.5 along the nozzle: it starts
        // just past the lance and reaches beyond the house front at Z 9. Being a child, it turns
        // with the nozzle.
        spray.Transform.LocalPosition = new Vector3(0, 0, 7);
        var volume = spray.AddComponent<BoxCollider>();
        volume.Size = new Vector3(1.2f, 1.2f, 11);
        volume.IsTrigger = true;
        // Kinematic, so the body follows the nozzle instead of falling or being pushed.
        spray.AddComponent<Rigidbody>().IsKinematic = true;
        var mist = new SceneObject("Mist", nozzle.Transform);
        mist.Transform.LocalPosition = new Vector3(0, 0, 1.4f);
        var emitter = mist.AddComponent<ParticleEmitter>();
        emitter.color = new Vector4(0.95f, 0.76f, 0.3f, 1);
        emitter.spread = 6;
        emitter.speed = 9;
        emitter.gravity = 0.2f;
        emitter.rate = 60;

        var bar = Ui.Image(canvas, "Paint Progress", Anchors.Top, new Vector2(0, -80), new Vector2(500, 36), null, Palette.Go);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        var painter = spray.AddComponent<PaintingMachine>();
        painter.rotatePart = nozzle;
        painter.horizontalAxis = TurnAxis;
        painter.verticalAxis = TiltAxis;
        painter.progressBar = bar;
        painter.wall = Paint;
        painter.windowcopy = Trim;
        painter.mat = new[] { Paint, WorldPalette.Roof };
        painter.mat1 = new[] { Paint, Trim };
        House();
        GamePlayScreens.AxisPad(canvas.SceneObject, "Nozzle Turn", "TURN", TurnAxis, Anchors.BottomLeft, new Vector2(170, 260), horizontal: true).SetActive(true);
        GamePlayScreens.AxisPad(canvas.SceneObject, "Nozzle Tilt", "TILT", TiltAxis, Anchors.BottomRight, new Vector2(-170, 260), horizontal: false).SetActive(true);
        Ui.Label(canvas, "Hint", "Aim the spray with the pads, or A/D and W/S", Anchors.Bottom, new Vector2(0, 60), new Vector2(900, 50), 28, Palette.Light);
    }

    /// <summary>A bare house front in panels named as the painter knows them: plain walls, windows in their walls,
    /// a window frame and the gable under the roof.</summary>
    private static void House()
    {
        var house = new SceneObject("New House");
        house.Transform.Position = new Vector3(0, 0, 9);
        for (var column = 0; column < 5; column++)
            for (var row = 0; row < 3; row++)
            {
                // Columns 1 and 3 of the middle row become "window1&wall", the middle panel of the
                // bottom row "windowcopy", and the other twelve "wall".
                var name = row == 1 && column % 2 == 1 ? "window1&wall" : column == 2 && row == 0 ? "windowcopy" : "wall";
                // Centres are 2 apart, X from -4 to 4 and Y from 1 to 5, so panels 1.95 wide leave
                // a gap of 0.05.
                Panel(house.Transform, name, new Vector3(-4 + 2 * column, 1 + 2 * row, 0));
            }
        // The gable takes its material, collider and static mark from Panel, then a scale of its
        // own to span the whole front. With a height of 1.6 about 6.8 it begins at 6, just over
        // the top row's edge at 5.975.
        Panel(house.Transform, "wall&rootexture", new Vector3(0, 6.8f, 0)).Transform.LocalScale = new Vector3(10, 1.6f, 0.3f);
    }

    private static SceneObject Panel(Transform house, string name, Vector3 at)
    {
        var panel = Shapes.Box(house, name, Bare, new Vector3(1.95f, 1.95f, 0.3f), at);
        // The collider gives the spray's trigger volume something to meet.
        panel.AddComponent<BoxCollider>();
        Shapes.MarkStatic(panel);
        return panel;
    }
}
