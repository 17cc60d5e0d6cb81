/*
 * Lays out a yard in which an excavator sets off ten charges. Register hands Build to the scene
 * manager under Name. Build takes its canvas from TaskYard.Build, adds the machine, its four
 * control pads and a hidden percent display, then calls Charge once per boulder. Charge stands
 * each trigger where Target says and gives its BlastHandler a rock and blast of its own, but the
 * same label and display as the other nine, so both must exist before the loop runs.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Particles;
using Buildtown.Engine.Physics;
using Buildtown.Engine.UI;
using Buildtown.Game.Tasks;
using Buildtown.Scenes.GamePlay;
using Buildtown.Scenes.Prefabs;
using Buildtown.Scenes.Widgets;

namespace Buildtown.Scenes.TaskYards;

/// <summary>
/// "Blasting Yard": the excavator before an arc of ten charged boulders; each the bucket touches goes off, and the
/// display counts up to 100 per cent, which completes the task. Reached with <c>--dev --task blast</c>.
/// </summary>
public static class BlastingYard
{
    public const string Name = "Blasting Yard";

    /// <summary>The targets, as the excavator sees them: an arc in front of its turret, in its reach.</summary>
    public static Vector3 Target(int k)
    {
        // Ten boulders have nine gaps, so k from 0 to 9 spreads evenly over 120 degrees: k = 0
        // gives -60, k = 3 gives -20 and k = 9 gives 60. The f suffix keeps the division from
        // dropping fractions.
        var angle = (-60 + 120f * k / 9) * MathF.PI / 180;
        // Sine on X and cosine on Z measure the angle from +Z, so k = 0 stands at about (-6.5, 0,
        // 3.75), on the 7.5 radius.
        return new Vector3(MathF.Sin(angle) * 7.5f, 0, MathF.Cos(angle) * 7.5f);
    }

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var canvas = TaskYard.Build(scene, new Vector3(-12, 11, -10), new Vector3(0, 0, 4));
        Vehicles.Excavator(new SceneObject("Yard Machines").Transform, "Excavator");
        var pads = canvas.SceneObject;
        foreach (var pad in new[]
        {
            GamePlayScreens.AxisPad(pads, "Excavator Turn", "TURN", "ExBodyLR", Anchors.BottomLeft, new Vector2(170, 410), horizontal: true),
            GamePlayScreens.AxisPad(pads, "Excavator Boom", "BOOM", "EXBodyU&D", Anchors.BottomLeft, new Vector2(170, 260), horizontal: false),
            GamePlayScreens.AxisPad(pads, "Excavator Arm", "ARM", "EXinnerBodyU&D", Anchors.BottomRight, new Vector2(-170, 410), horizontal: false),
            GamePlayScreens.AxisPad(pads, "Excavator Bucket", "BUCKET", "ExInnerBodyLR", Anchors.BottomRight, new Vector2(-170, 260), horizontal: true),
        })
            pad.SetActive(true);
        var display = Ui.Panel(canvas, "Blast Display", Anchors.Top, new Vector2(0, -90), new Vector2(260, 90), Palette.Panel);
        var percent = Ui.Label(display.Transform, "Percent", "0%", Anchors.Center, Vector2.Zero, new Vector2(240, 80), 48, Palette.Ink, bold: true);
        display.SetActive(false);
        // The count goes with the 9 in Target: an eleventh charge would stand at about 73 degrees,
        // outside the arc.
        for (var k = 0; k < 10; k++) Charge(k, percent, display);
        Ui.Label(canvas, "Hint", "Touch each charged boulder with the bucket", Anchors.Bottom, new Vector2(0, 60), new Vector2(900, 50), 28, Palette.Light);
    }

    private static void Charge(int k, Text percent, SceneObject display)
    {
        var target = new SceneObject("Charge " + (k + 1));
        target.Transform.Position = Target(k);
        var volume = target.AddComponent<BoxCollider>();
        // Raised by half its height, the box stands on the ground from 0 to 1.6. As a trigger it
        // notices the bucket without blocking it.
        volume.Size = new Vector3(1.6f, 1.6f, 1.6f);
        volume.Center = new Vector3(0, 0.8f, 0);
        volume.IsTrigger = true;
        var rock = new SceneObject("Boulder", target.Transform);
        Shapes.Sphere(rock.Transform, "Rock", WorldPalette.Concrete, 0.7f, new Vector3(0, 0.6f, 0)).Transform.LocalScale = new Vector3(1.5f, 1.1f, 1.3f);
        Shapes.Cylinder(rock.Transform, "Charge", WorldPalette.CabRed, 0.1f, 0.5f, new Vector3(0.2f, 1.3f, 0));
        // A sibling of the rock, not its child, so hiding the rock leaves the blast visible.
        var blast = new SceneObject("Blast", target.Transform);
        blast.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        var fire = blast.AddComponent<ParticleEmitter>();
        fire.color = new Vector4(1, 0.55f, 0.15f, 1);
        fire.rate = 120;
        fire.spread = 80;
        fire.speed = 6;
        fire.lifetime = 0.8f;
        fire.size = 0.35f;
        fire.gravity = 0.3f;
        fire.maxParticles = 150;
        fire.collides = false;
        blast.SetActive(false);
        var handler = target.AddComponent<BlastHandler>();
        handler.Obj = rock;
        handler.Blast = blast;
        handler.text = percent;
        handler.TextObj = display;
    }
}
