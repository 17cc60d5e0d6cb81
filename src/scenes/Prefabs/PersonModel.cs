using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Characters;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;

namespace Buildtown.Scenes.Prefabs;

/// <summary>
/// A person of the town: a low-poly figure facing +Z with its feet at the origin, legs and arms hung on hip and
/// shoulder pivots, and a looping "Walk" clip that swings them. Solid to traffic (a kinematic body), so cars wait for it.
/// </summary>
public static class PersonModel
{
    /// <summary>Seconds of one stride: the left and the right step.</summary>
    public const float StrideSeconds = 1.1f;

    private static readonly AnimationClip WalkClip = BuildWalk();

    /// <summary>A person with <paramref name="skin"/> and <paramref name="shirt"/>.</summary>
    public static SceneObject Build(Transform? parent, string name, Material skin, Material shirt)
    {
        var root = new SceneObject(name, parent) { Tag = "Person" };
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var body = root.AddComponent<BoxCollider>();
        body.Size = new Vector3(0.5f, 1.7f, 0.35f);
        body.Center = new Vector3(0, 0.85f, 0);
        Figure(root.Transform, skin, shirt);
        var walk = root.AddComponent<Animation>();
        walk.Clip = WalkClip;
        walk.PlayAutomatically = true;
        return root;
    }

    /// <summary>A person who walks on their own feet: a capsule that moves over the ground and its obstacles, with
    /// clips of its own (a character may change their wrap mode) named "Idle" and "Walk"; nothing plays yet.</summary>
    public static (SceneObject Root, AnimationClip Idle, AnimationClip Walk) Walker(Transform? parent, string name, Material skin, Material shirt)
    {
        var root = new SceneObject(name, parent) { Tag = "Person" };
        var feet = root.AddComponent<CharacterController>();
        feet.Radius = 0.3f;
        feet.Height = 1.8f;
        feet.Center = new Vector3(0, 0.9f, 0);
        Figure(root.Transform, skin, shirt);
        root.AddComponent<Animation>();
        return (root, BuildIdle(), BuildWalk());
    }

    private static void Figure(Transform t, Material skin, Material shirt)
    {
        foreach (var (side, pivot) in new[] { (-1f, "Left Leg"), (1f, "Right Leg") })
        {
            var hip = Vehicles.Joint(t, pivot, new Vector3(side * 0.12f, 0.9f, 0), Vector3.Zero);
            Shapes.Box(hip.Transform, "Leg", WorldPalette.Trousers, new Vector3(0.16f, 0.9f, 0.2f), new Vector3(0, -0.45f, 0.02f));
        }
        Shapes.Box(t, "Torso", shirt, new Vector3(0.44f, 0.6f, 0.26f), new Vector3(0, 1.22f, 0));
        foreach (var (side, pivot) in new[] { (-1f, "Left Arm"), (1f, "Right Arm") })
        {
            var shoulder = Vehicles.Joint(t, pivot, new Vector3(side * 0.29f, 1.48f, 0), Vector3.Zero);
            Shapes.Box(shoulder.Transform, "Sleeve", shirt, new Vector3(0.12f, 0.62f, 0.14f), new Vector3(0, -0.31f, 0));
        }
        Shapes.Sphere(t, "Head", skin, 0.14f, new Vector3(0, 1.68f, 0));
    }

    /// <summary>Standing: legs and arms hang straight.</summary>
    private static AnimationClip BuildIdle()
    {
        var clip = new AnimationClip("Idle", AnimationWrapMode.Loop);
        foreach (var limb in new[] { "Left Leg", "Right Leg", "Left Arm", "Right Arm" })
            clip.SetCurve(limb, AnimatedProperty.LocalEulerX, new AnimationCurve(new Keyframe(0, 0), new Keyframe(StrideSeconds, 0)));
        return clip;
    }

    /// <summary>Legs and arms swing 28 and 20 degrees each way, the arms against the legs.</summary>
    private static AnimationClip BuildWalk()
    {
        var clip = new AnimationClip("Walk", AnimationWrapMode.Loop);
        Swing(clip, "Left Leg", 28, 1);
        Swing(clip, "Right Leg", 28, -1);
        Swing(clip, "Left Arm", 20, -1);
        Swing(clip, "Right Arm", 20, 1);
        return clip;
    }

    private static void Swing(AnimationClip clip, string path, float degrees, float phase)
    {
        var half = StrideSeconds / 2;
        clip.SetCurve(path, AnimatedProperty.LocalEulerX, new AnimationCurve(
            new Keyframe(0, degrees * phase), new Keyframe(half / 2, 0), new Keyframe(half, -degrees * phase),
            new Keyframe(half * 1.5f, 0), new Keyframe(StrideSeconds, degrees * phase)));
    }
}
