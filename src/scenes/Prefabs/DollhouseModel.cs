using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;

namespace Buildtown.Scenes.Prefabs;

/// <summary>
/// The dollhouse that level 1's player assembles: a two-storey house with a hipped roof on a lawn, and the 96 pieces
/// the parts grow into place, each starting at zero scale beside an object that holds its final scale. Its front
/// faces -Z; the parts go, in placing order, to the front (three windows), round the lawn (the fence), the left side,
/// the back and the right side (the door). The house stands with its ground centre at <see cref="Centre"/> in the
/// space of its parent, which is where the dollhouse camera's moves look.
/// </summary>
public static class DollhouseModel
{
    /// <summary>The ground centre of the house in its parent's space.</summary>
    public static readonly Vector3 Centre = new(40, -70, -103);

    /// <summary>Half the side of the square house.</summary>
    public const float HalfSide = 9;

    /// <summary>Height of the walls.</summary>
    public const float WallHeight = 10;

    /// <summary>The number of pieces the parts grow.</summary>
    public const int PieceCount = 96;

    /// <summary>What the drop zone moves and shows: the pieces and their final scales, the door leaves, the dolls.</summary>
    public sealed record Parts(List<SceneObject> Pick, List<SceneObject> Place, SceneObject Door1, SceneObject Door2,
        SceneObject Doll, SceneObject Doll2);

    private static readonly Material Trim = WorldPalette.CarWhite;
    private static readonly Material Shutter = WorldPalette.TruckGreen;

    /// <summary>Builds the house under <paramref name="parent"/>.</summary>
    public static Parts Build(Transform parent)
    {
        var house = new SceneObject("Dollhouse", parent);
        house.Transform.LocalPosition = Centre;
        var t = house.Transform;
        Shapes.Box(t, "Lawn", WorldPalette.Grass, new Vector3(70, 0.4f, 70), new Vector3(0, -0.2f, 0));
        Shapes.Box(t, "Path", WorldPalette.Pavement, new Vector3(12, 0.05f, 3), new Vector3(HalfSide + 6, 0.02f, 0));
        Shapes.Box(t, "Plinth", WorldPalette.Concrete, new Vector3(2 * HalfSide + 0.6f, 0.6f, 2 * HalfSide + 0.6f), new Vector3(0, 0.3f, 0));
        Shapes.Box(t, "Walls", WorldPalette.Walls[1], new Vector3(2 * HalfSide, WallHeight, 2 * HalfSide), new Vector3(0, 0.6f + WallHeight / 2, 0));
        Shapes.Box(t, "Floor Band", Trim, new Vector3(2 * HalfSide + 0.3f, 0.4f, 2 * HalfSide + 0.3f), new Vector3(0, 5.6f, 0));
        Shapes.Roof(t, "Roof", WorldPalette.Roof, 2 * HalfSide, 2 * HalfSide, 6, new Vector3(0, 0.6f + WallHeight, 0));
        Shapes.Box(t, "Chimney", WorldPalette.Brick, new Vector3(1.4f, 4, 1.4f), new Vector3(-4, 0.6f + WallHeight + 3, 3));
        Shapes.Box(t, "Doorway", WorldPalette.Steel, new Vector3(0.1f, 4.2f, 2.6f), new Vector3(HalfSide + 0.02f, 2.7f, 0));
        foreach (var (x, z) in new[] { (-20f, -18f), (22f, -20f), (-22f, 16f), (20f, 20f) }) Tree(t, new Vector3(x, 0, z));

        var pick = new List<SceneObject>();
        var sizes = new SceneObject("Piece Sizes", t);
        sizes.SetActive(false);
        var place = new List<SceneObject>();
        void Piece(SceneObject shape)
        {
            var final = new SceneObject("Size " + pick.Count, sizes.Transform);
            final.Transform.LocalScale = shape.Transform.LocalScale;
            shape.Transform.LocalScale = Vector3.Zero;
            pick.Add(shape);
            place.Add(final);
        }

        // Front: window1 (pieces 0-3) low left, window2 (4-10) low right, window3 (11-15) up in the middle.
        var front = Face(t, "Front", new Vector3(0, 0, -HalfSide));
        foreach (var piece in ShutteredWindow(front, "Window 1", new Vector2(-4.5f, 3.2f), shutters: 1)) Piece(piece);
        foreach (var piece in CrossWindow(front, "Window 2", new Vector2(4.5f, 3.2f))) Piece(piece);
        foreach (var piece in ShutteredWindow(front, "Window 3", new Vector2(0, 8), shutters: 2)) Piece(piece);
        foreach (var picket in Fence(t)) Piece(picket);
        // Left side: window4 (76-84); back: window5 (85-92).
        var left = Face(t, "Left", new Vector3(-HalfSide, 0, 0));
        foreach (var piece in BoxWindow(left, "Window 4", new Vector2(0, 3.4f))) Piece(piece);
        var back = Face(t, "Back", new Vector3(0, 0, HalfSide));
        foreach (var piece in CrossWindow(back, "Window 5", new Vector2(0, 3.2f)).Append(Shapes.Box(back.Transform, "Window 5 Sill", Trim, new Vector3(3.6f, 0.3f, 0.5f), new Vector3(0, 1.6f, -0.25f)))) Piece(piece);
        // Right side: the door (93-95), its two leaves hung on their hinges.
        var right = Face(t, "Right", new Vector3(HalfSide, 0, 0));
        Piece(Shapes.Box(right.Transform, "Door Frame", Trim, new Vector3(3.2f, 4.6f, 0.3f), new Vector3(0, 2.9f, -0.1f)));
        var door1 = Hinge(right, "Door Leaf Left", -1.25f);
        var door2 = Hinge(right, "Door Leaf Right", 1.25f);
        Piece(Leaf(door1, -1));
        Piece(Leaf(door2, 1));

        var doll = Doll(t, "Doll", WorldPalette.CabRed, new Vector3(HalfSide + 2.2f, 0, 0.4f), 90);
        var doll2 = Doll(t, "Garden Doll", WorldPalette.CabBlue, new Vector3(-HalfSide - 2.5f, 0, -HalfSide - 2.5f), 225);
        Shapes.MarkStatic(house);
        foreach (var moving in pick.Concat(new[] { door1, door2, doll, doll2 }))
            foreach (var renderer in moving.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) renderer.IsStatic = false;
        return new Parts(pick, place, door1, door2, doll, doll2);
    }

    /// <summary>A frame on one face of the house, at <paramref name="at"/> from the centre: its origin at the foot of the
    /// wall, its +Z pointing out of the wall.</summary>
    private static SceneObject Face(Transform house, string name, Vector3 at)
    {
        var face = new SceneObject(name + " Face", house);
        face.Transform.LocalPosition = at + new Vector3(0, 0.6f, 0);
        face.Transform.LocalEulerAngles = new Vector3(0, MathF.Atan2(at.X, at.Z) * 180 / MathF.PI, 0);
        return face;
    }

    /// <summary>A window with a pane, a lintel, a sill and one or two shutters: 3 pieces and the shutters.</summary>
    private static IEnumerable<SceneObject> ShutteredWindow(SceneObject face, string name, Vector2 at, int shutters)
    {
        var t = face.Transform;
        yield return Shapes.Box(t, name + " Pane", WorldPalette.Glass, new Vector3(2.4f, 2.4f, 0.2f), new Vector3(at.X, at.Y, 0.05f));
        yield return Shapes.Box(t, name + " Lintel", Trim, new Vector3(3, 0.35f, 0.45f), new Vector3(at.X, at.Y + 1.35f, 0.15f));
        yield return Shapes.Box(t, name + " Sill", Trim, new Vector3(3, 0.3f, 0.6f), new Vector3(at.X, at.Y - 1.35f, 0.2f));
        for (var s = 0; s < shutters; s++)
        {
            var side = shutters == 1 ? -1 : 2 * s - 1;
            yield return Shapes.Box(t, name + " Shutter", Shutter, new Vector3(1.1f, 2.6f, 0.15f), new Vector3(at.X + side * 1.85f, at.Y, 0.1f));
        }
    }

    /// <summary>A window framed on four sides with a cross of glazing bars: 7 pieces.</summary>
    private static IEnumerable<SceneObject> CrossWindow(SceneObject face, string name, Vector2 at)
    {
        var t = face.Transform;
        yield return Shapes.Box(t, name + " Pane", WorldPalette.Glass, new Vector3(3, 2.6f, 0.2f), new Vector3(at.X, at.Y, 0.05f));
        foreach (var y in new[] { 1.4f, -1.4f })
            yield return Shapes.Box(t, name + " Frame", Trim, new Vector3(3.4f, 0.3f, 0.35f), new Vector3(at.X, at.Y + y, 0.12f));
        foreach (var x in new[] { -1.6f, 1.6f })
            yield return Shapes.Box(t, name + " Frame", Trim, new Vector3(0.3f, 2.6f, 0.35f), new Vector3(at.X + x, at.Y, 0.12f));
        yield return Shapes.Box(t, name + " Bar", Trim, new Vector3(0.15f, 2.6f, 0.25f), new Vector3(at.X, at.Y, 0.15f));
        yield return Shapes.Box(t, name + " Bar", Trim, new Vector3(3, 0.15f, 0.25f), new Vector3(at.X, at.Y, 0.15f));
    }

    /// <summary>A framed window with shutters, a sill and a flower box: 9 pieces.</summary>
    private static IEnumerable<SceneObject> BoxWindow(SceneObject face, string name, Vector2 at)
    {
        var t = face.Transform;
        foreach (var piece in CrossWindow(face, name, at).Take(5)) yield return piece;
        foreach (var side in new[] { -1f, 1f })
            yield return Shapes.Box(t, name + " Shutter", Shutter, new Vector3(1.2f, 2.8f, 0.15f), new Vector3(at.X + side * 2.4f, at.Y, 0.1f));
        yield return Shapes.Box(t, name + " Flower Box", WorldPalette.Wood, new Vector3(3.2f, 0.6f, 0.7f), new Vector3(at.X, at.Y - 1.9f, 0.35f));
        yield return Shapes.Sphere(t, name + " Flowers", WorldPalette.CabRed, 0.45f, new Vector3(at.X, at.Y - 1.45f, 0.35f));
    }

    /// <summary>Sixty pickets in a square round the house, with a gap for the path to the door.</summary>
    private static IEnumerable<SceneObject> Fence(Transform house)
    {
        const float half = HalfSide + 4;
        const int perSide = 15;
        for (var side = 0; side < 4; side++)
            for (var i = 0; i < perSide; i++)
            {
                var along = -half + 2 * half * (i + 0.5f) / perSide;
                var at = side switch
                {
                    0 => new Vector3(along, 0.8f, -half),
                    1 => new Vector3(-half, 0.8f, along),
                    2 => new Vector3(along, 0.8f, half),
                    _ => new Vector3(half, 0.8f, along + (MathF.Abs(along) < 2 ? MathF.Sign(along + 0.01f) * 2.2f : 0)),
                };
                yield return Shapes.Box(house, "Picket", Trim, new Vector3(0.3f, 1.6f, 0.3f), at);
            }
    }

    private static SceneObject Hinge(SceneObject face, string name, float x)
    {
        var hinge = new SceneObject(name + " Hinge", face.Transform);
        hinge.Transform.LocalPosition = new Vector3(x, 0.6f, 0.05f);
        return hinge;
    }

    /// <summary>A door leaf hanging from its hinge, reaching towards the middle of the doorway.</summary>
    private static SceneObject Leaf(SceneObject hinge, float side) =>
        Shapes.Box(hinge.Transform, "Door Leaf", WorldPalette.Wood, new Vector3(1.2f, 4, 0.2f), new Vector3(-side * 0.6f, 2, 0));

    /// <summary>A small figure: legs, body, arms and a head; hidden until the drop zone shows it.</summary>
    private static SceneObject Doll(Transform house, string name, Material dress, Vector3 at, float yaw)
    {
        var doll = new SceneObject(name, house);
        doll.Transform.LocalPosition = at;
        doll.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        foreach (var x in new[] { -0.22f, 0.22f }) Shapes.Cylinder(doll.Transform, "Leg", WorldPalette.Steel, 0.14f, 1.1f, new Vector3(x, 0.55f, 0));
        Shapes.Cone(doll.Transform, "Dress", dress, 0.6f, 1.5f, new Vector3(0, 0.9f, 0));
        foreach (var x in new[] { -0.5f, 0.5f })
            Shapes.Cylinder(doll.Transform, "Arm", WorldPalette.Sand, 0.1f, 0.9f, new Vector3(x, 1.9f, 0), new Vector3(0, 0, x * 50));
        Shapes.Sphere(doll.Transform, "Head", WorldPalette.Sand, 0.42f, new Vector3(0, 2.75f, 0));
        Shapes.Sphere(doll.Transform, "Hair", WorldPalette.Wood, 0.44f, new Vector3(0, 2.9f, -0.08f)).Transform.LocalScale = new Vector3(0.9f, 0.6f, 0.9f);
        doll.SetActive(false);
        return doll;
    }

    private static void Tree(Transform t, Vector3 at)
    {
        Shapes.Cylinder(t, "Trunk", WorldPalette.Wood, 0.5f, 4, at + new Vector3(0, 2, 0));
        Shapes.Sphere(t, "Crown", WorldPalette.Leaves, 3, at + new Vector3(0, 5.5f, 0));
    }
}
