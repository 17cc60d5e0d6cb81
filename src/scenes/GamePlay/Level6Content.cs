using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;
using Buildtown.Game.Flow;
using Buildtown.Game.Tasks;
using Buildtown.Scenes.Art;
using Buildtown.Scenes.Prefabs;
using Buildtown.Scenes.Widgets;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// Level 6's site: the sand and gravel piles, well apart, in front of the excavator; the mixer truck standing with
/// its hopper towards them; the mould of the slab with its formwork beyond; the level's two cameras and the
/// hopper's close-up; and the mixer's raise button. Positions are relative to the level root.
/// </summary>
internal static class Level6Content
{
    /// <summary>The piles lie to either side of the excavator's stand and the hopper straight ahead of it, each in
    /// the reach of its arm, so that it works them by turning on the spot.</summary>
    public static readonly Vector3 SandPile = new(-7.5f, 0, -12);
    public static readonly Vector3 GravelPile = new(7.5f, 0, -12);
    public static readonly Vector3 ExcavatorStand = new(0, 0, -13);
    public static readonly Vector3 MixerStand = new(0, 0, -1);
    public static readonly Vector3 Mould = new(-14, 0, 16);

    private static readonly Material SandSign = new("Sand sign", Color.FromHex(0xE3C98F));
    private static readonly Material GravelSign = new("Gravel sign", Color.FromHex(0x8C9196));

    public static void Build(GameManager controller, LevelManager setUp)
    {
        var root = setUp.Levels[5].Transform;
        var parts = setUp.sv[5].VehiclesParts;
        var mixerTruck = setUp.sv[5].vehicles[1];
        var hopperMouth = mixerTruck.Transform.Find("Hopper Mouth")!;

        controller.MixerRotatePart = mixerTruck.Transform.Find("Drum Mount/Mixer Drum")!.SceneObject;
        var mixer = mixerTruck.AddComponent<Mixture>();
        mixer.mixture = mixerTruck.Transform.Find("Drum Mount")!.SceneObject;
        mixer.mixterPart = mixerTruck.Transform.Find("Hopper Arm")!.SceneObject;
        mixer.MixerParticle = mixerTruck.Transform.Find("Mixer Pour")!.SceneObject;

        var hopper = new SceneObject("Mixer Hopper Volume", hopperMouth);
        var volume = hopper.AddComponent<BoxCollider>();
        volume.Size = new Vector3(3, 3, 3);
        volume.IsTrigger = true;
        var filler = hopper.AddComponent<MixerHoleFillerClass>();
        filler.sandAnimation = Sign(hopperMouth, "Needs Sand", SandSign, new Vector3(-0.8f, 2.2f, 0));
        filler.gravelAnimation = Sign(hopperMouth, "Needs Gravel", GravelSign, new Vector3(0.8f, 2.2f, 0));

        var mouthAt = root.InverseTransformPoint(hopperMouth.Position);
        // Level cameras: the first shows the mixer and its hopper from the piles' side, under the chase camera; the
        // second, over everything, the mould where the concrete goes.
        Level2Content.Dress(parts[0], "Mixer Camera", mouthAt + new Vector3(-14, 7, -14), true, t => View(t, CameraRigs.RigDepth - 0.5f, hopperMouth.Position));
        Level2Content.Dress(parts[1], "Mould Camera", Mould + new Vector3(10, 9, -12), false, t => View(t, CameraRigs.RigDepth + 2, root.TransformPoint(Mould)));
        Level2Content.Dress(parts[3], "Hopper Close-up", mouthAt + new Vector3(-6, 2, -5), false,
            t => View(t, CameraRigs.RigDepth + 3, hopperMouth.Position));
        Level2Content.Dress(parts[2], "Formwork", Mould, true, t => Formwork(t, 0));
        Level2Content.Dress(parts[6], "Formwork Braces", Mould, false, t => Formwork(t, 1));
        Level2Content.Dress(parts[4], "Sand Pile", SandPile, true, t => Pile(PileModel.Sand(t, "Sand Heap"), 0));
        Level2Content.Dress(parts[5], "Gravel Pile", GravelPile, true, t => Pile(PileModel.Gravel(t, "Gravel Heap"), 1));
        Level2Content.Dress(parts[7], "Concrete Pump Hose", Mould + new Vector3(4, 0, -3), false,
            t => Shapes.Cylinder(t, "Hose", WorldPalette.Tyre, 0.15f, 6, new Vector3(0, 0.2f, 0), new Vector3(90, 30, 0)));
        Level2Content.Dress(parts[8], "Concrete Slab", Mould, false,
            t => Shapes.Box(t, "Slab", WorldPalette.Concrete, new Vector3(7.6f, 1.6f, 4.6f), new Vector3(0, -0.8f, 0)));
        Level2Content.Dress(parts[9], "Sand Guide", SandPile + new Vector3(0, 5, 0), true, t => Arrow(t));
        Level2Content.Dress(parts[10], "Gravel Guide", GravelPile + new Vector3(0, 5, 0), true, t => Arrow(t));
        Level2Content.Dress(parts[11], "Hopper Guide", mouthAt + new Vector3(0, 3.5f, 0), true, t => Arrow(t));
        Level2Content.Dress(parts[12], "Excavator Cones", ExcavatorStand + new Vector3(0, 0, -6), true, t =>
        {
            for (var i = 0; i < 4; i++) Shapes.Cone(t, "Traffic Cone", WorldPalette.CraneOrange, 0.3f, 0.8f, new Vector3(-6 + 4 * i, 0, 0));
        });
        Level2Content.Dress(parts[13], "Mixing Barrier", Mould + new Vector3(0, 0, -4.5f), false, t =>
        {
            for (var i = 0; i < 3; i++)
                Shapes.Box(t, "Barrier", i % 2 == 0 ? WorldPalette.CabRed : WorldPalette.CarWhite, new Vector3(2, 0.8f, 0.3f), new Vector3(-2 + 2 * i, 0.6f, 0));
        });

        RaiseButton(setUp.Levels[5], mixer);
    }

    private static void Pile(SceneObject heap, int id) =>
        heap.Transform.Find("Pile Volume")!.SceneObject.AddComponent<SandGravelHandler>().Id = id;

    /// <summary>The mould's formwork: boards on two sides (<paramref name="half"/> 0) or the other two with braces (1).</summary>
    private static void Formwork(Transform t, int half)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            if (half == 0) Shapes.Box(t, "Form Board", WorldPalette.Wood, new Vector3(8.2f, 1.7f, 0.2f), new Vector3(0, 0.85f, side * 2.4f));
            else
            {
                Shapes.Box(t, "Form Board", WorldPalette.Wood, new Vector3(0.2f, 1.7f, 4.6f), new Vector3(side * 4f, 0.85f, 0));
                Shapes.Box(t, "Form Brace", WorldPalette.Wood, new Vector3(0.15f, 0.15f, 2f), new Vector3(side * 4.5f, 0.7f, 0)).Transform.LocalEulerAngles = new Vector3(0, 90, side * 40);
            }
        }
    }

    private static void View(Transform t, float depth, Vector3 lookAt)
    {
        t.SceneObject.AddComponent<Camera>().Depth = depth;
        t.LookAt(lookAt);
    }

    private static SceneObject Sign(Transform parent, string name, Material material, Vector3 at)
    {
        var sign = Shapes.Sphere(parent, name, material, 0.45f, at);
        Shapes.Cone(sign.Transform, "Pointer", material, 0.5f, 0.9f, new Vector3(0, -1.2f, 0), new Vector3(180, 0, 0));
        return sign;
    }

    private static void Arrow(Transform t) => Shapes.Cone(t, "Guide Arrow", WorldPalette.Arrow, 0.7f, 1.4f, Vector3.Zero, new Vector3(180, 0, 0));

    /// <summary>The mixer's raise button: shown from the start, it hides itself at its first press, since the raise
    /// hands the site over to the excavator once.</summary>
    private static void RaiseButton(SceneObject levelRoot, Mixture mixer)
    {
        var canvas = new SceneObject("Mixer Raise Canvas", levelRoot.Transform);
        canvas.AddComponent<Buildtown.Engine.UI.Canvas>();
        Buildtown.Engine.UI.Button? button = null;
        button = Ui.IconButton(canvas.Transform, "Raise Hopper", Icons.Arrow(ArrowDirection.Up), "RAISE", Anchors.BottomRight, new Vector2(-170, 335), 120,
            Palette.Go, () =>
            {
                mixer.MixerUp();
                button!.SceneObject.SetActive(false);
            });
    }
}
