/*
 * Builds the litter that is collected in the street and the skip it ends up in, from simple shapes
 * under one holder each. Piece draws a kind by its number and gives all kinds the same trigger
 * box, while TrashCan returns the skip together with the two points its heap needs. The objects'
 * names and the order of their children matter as much as their looks, since a piece is known by
 * its number and its marker by its place.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;

namespace Buildtown.Scenes.Prefabs;

/// <summary>
/// Street garbage and the trash can. A piece is named by its kind "1" to "7" (bag, box, can, bottle, tyre, crate,
/// paper), has a small trigger volume and a first child that marks it; the trash can "trashcan" is a big skip.
/// </summary>
public static class GarbageModel
{
    /// <summary>
    /// Matches the cases in Piece and GarbageTruckModel.SlotCount, which is a constant of its own;
    /// a new kind needs all three changed.
    /// </summary>
    public const int Kinds = 7;

    private static readonly Material Cardboard = new("Cardboard", Color.FromHex(0xB08A5A));
    private static readonly Material BagBlack = new("Bin bag", Color.FromHex(0x2A2C30));

    /// <summary>A piece of kind <paramref name="kind"/> (1 to 7).</summary>
    public static SceneObject Piece(Transform parent, int kind, Vector3 at)
    {
        var piece = new SceneObject(kind.ToString(), parent);
        piece.Transform.LocalPosition = at;
        // Made before the switch so that it stays the first child, whatever parts the kind adds.
        // The half turn about x points the cone down at the piece.
        Shapes.Cone(piece.Transform, "Marker", WorldPalette.Arrow, 0.25f, 0.4f, new Vector3(0, 1.6f, 0), new Vector3(180, 0, 0));
        var t = piece.Transform;
        switch (kind)
        {
            case 1:
                // The new scale flattens the ball to 0.7 high; centred at 0.35, it rests on the
                // ground.
                Shapes.Sphere(t, "Bag", BagBlack, 0.4f, new Vector3(0, 0.35f, 0)).Transform.LocalScale = new Vector3(0.8f, 0.7f, 0.75f);
                Shapes.Cone(t, "Bag Tie", BagBlack, 0.12f, 0.25f, new Vector3(0, 0.6f, 0));
                break;
            case 2:
                Shapes.Box(t, "Box", Cardboard, new Vector3(0.6f, 0.45f, 0.5f), new Vector3(0, 0.23f, 0));
                // The tilt of -30 degrees about x lifts the flap's outer edge, so the box looks
                // open.
                Shapes.Box(t, "Box Flap", Cardboard, new Vector3(0.6f, 0.02f, 0.25f), new Vector3(0, 0.5f, 0.3f)).Transform.LocalEulerAngles = new Vector3(-30, 0, 0);
                break;
            case 3:
                // Lying on its side, the can is raised by its radius, 0.12, to touch the ground;
                // the bottle does the same with 0.08.
                Shapes.Cylinder(t, "Can", WorldPalette.CabRed, 0.12f, 0.3f, new Vector3(0, 0.12f, 0), new Vector3(90, 20, 0));
                break;
            case 4:
                Shapes.Cylinder(t, "Bottle", WorldPalette.Leaves, 0.08f, 0.35f, new Vector3(0, 0.08f, 0), new Vector3(0, 0, 90));
                Shapes.Cylinder(t, "Bottle Neck", WorldPalette.Leaves, 0.035f, 0.15f, new Vector3(0.24f, 0.08f, 0), new Vector3(0, 0, 90));
                break;
            case 5:
                Shapes.Cylinder(t, "Old Tyre", WorldPalette.Tyre, 0.4f, 0.2f, new Vector3(0, 0.1f, 0));
                // The rim is 0.02 thicker than the tyre, so it shows on both faces instead of
                // merging with them.
                Shapes.Cylinder(t, "Rim", WorldPalette.Steel, 0.2f, 0.22f, new Vector3(0, 0.1f, 0));
                break;
            case 6:
                Shapes.Box(t, "Crate", WorldPalette.Wood, new Vector3(0.55f, 0.35f, 0.55f), new Vector3(0, 0.18f, 0));
                break;
            // Kind 7 and any number outside 1 to 7 land here: 9 would look like a newspaper but be
            // named "9".
            default:
                Shapes.Box(t, "Newspaper", WorldPalette.CarWhite, new Vector3(0.5f, 0.04f, 0.35f), new Vector3(0, 0.03f, 0)).Transform.LocalEulerAngles = new Vector3(0, 25, 0);
                break;
        }
        var volume = piece.AddComponent<BoxCollider>();
        volume.Size = new Vector3(0.8f, 0.8f, 0.8f);
        volume.Center = new Vector3(0, 0.4f, 0);
        volume.IsTrigger = true;
        return piece;
    }

    /// <summary>The trash can "trashcan": a skip with its trigger volume, the object the heap lands in
    /// (<c>Receiver</c>) and the heap's final pose inside it (<c>RestPose</c>).</summary>
    public static (SceneObject Can, SceneObject Receiver, SceneObject RestPose) TrashCan(Transform parent, Vector3 at)
    {
        var can = new SceneObject("trashcan", parent);
        can.Transform.LocalPosition = at;
        Shapes.Box(can.Transform, "Skip Floor", WorldPalette.CraneOrange, new Vector3(3f, 0.2f, 2f), new Vector3(0, 0.1f, 0));
        foreach (var side in new[] { -1f, 1f })
        {
            Shapes.Box(can.Transform, "Skip Side", WorldPalette.CraneOrange, new Vector3(3.6f, 1.5f, 0.12f), new Vector3(0, 0.85f, side));
            // The ends lean outwards by 20 degrees, mirrored by side. Half the height times sin 20
            // is about 0.26, so the foot is at x 1.49, by the floor's edge at 1.5, and the top at
            // 2.0.
            Shapes.Box(can.Transform, "Skip End", WorldPalette.CraneOrange, new Vector3(0.12f, 1.5f, 2f), new Vector3(side * 1.75f, 0.85f, 0)).Transform.LocalEulerAngles = new Vector3(0, 0, -side * 20);
        }
        // Larger than the skip, reaching about 0.4 beyond its long sides and well above its rim.
        var volume = can.AddComponent<BoxCollider>();
        volume.Size = new Vector3(4f, 2.5f, 3f);
        volume.Center = new Vector3(0, 1.25f, 0);
        volume.IsTrigger = true;
        var receiver = new SceneObject("Skip Receiver", can.Transform);
        receiver.Transform.LocalPosition = new Vector3(0, 2.2f, 0);
        // A child of the receiver, so its height above the skip's origin is 2.2 - 1.9 = 0.3, just
        // over the floor's top at 0.2. Moving the receiver moves this pose too.
        var rest = new SceneObject("Skip Heap Pose", receiver.Transform);
        rest.Transform.LocalPosition = new Vector3(0, -1.9f, 0);
        return (can, receiver, rest);
    }
}
