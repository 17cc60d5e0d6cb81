/*
 * Lays the town's road grid and dresses its blocks. `Town.Build` calls `Build` once for the roads,
 * then `Pavement` and `Furniture` for each block that is not reserved, with the buildings and
 * trees placed between those two calls. Road positions are local to the town, the rest to their
 * block. Road sizes follow from the constants in `WorldLayout`, and all centre lines share one
 * dash mesh. Surfaces are stacked in steps of millimetres to centimetres, so their heights have to
 * be changed together.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;
using Buildtown.Scenes.Prefabs;

namespace Buildtown.Scenes.GamePlay;

/// <summary>The town's streets: the road grid in block-long pieces with dashed centre lines, and each
/// block's kerbed pavement with its lamps and benches.</summary>
internal static class TownStreets
{
    private const float Dash = 3f;
    private const int Pieces = 2 * WorldLayout.BlockReach + 2;
    /// <summary>
    /// The span from outer road edge to outer road edge: seven pitches of 70 plus one road of 16
    /// make 506 m, cut into 8 pieces of 63.25 m. A piece is shorter than the pitch, so piece ends
    /// do not line up with the crossings.
    /// </summary>
    private const float Length = (2 * WorldLayout.BlockReach + 1) * WorldLayout.BlockPitch + WorldLayout.BlockPitch - WorldLayout.BlockSize;
    private const float Piece = Length / Pieces;
    private static readonly Mesh DashMesh = Dashes(Piece);

    public static void Build(Transform town)
    {
        var roadWidth = WorldLayout.BlockPitch - WorldLayout.BlockSize;
        var length = Length;
        var piece = Piece;
        var pieces = Pieces;
        for (var i = -WorldLayout.BlockReach - 1; i <= WorldLayout.BlockReach; i++)
        {
            // Roads run midway between block centres: i goes from -4 to 3, which puts the lines at
            // -245, -175 and so on up to 245 m, one road beyond the outermost blocks on each side.
            var line = (i + 0.5f) * WorldLayout.BlockPitch;
            for (var k = 0; k < pieces; k++)
            {
                var along = -length / 2 + (k + 0.5f) * piece;
                Shapes.Box(town, "Road", WorldPalette.Asphalt, new Vector3(roadWidth, 0.04f, piece), new Vector3(line, 0.02f, along));
                // Crossing roads overlap, so those along X lie 1 mm higher, their tops at 0.041
                // against 0.04; level surfaces would flicker. The markings keep the same step.
                Shapes.Box(town, "Road", WorldPalette.Asphalt, new Vector3(piece, 0.04f, roadWidth), new Vector3(along, 0.021f, line));
                Marking(town, new Vector3(line, 0.045f, along));
                // The dash mesh runs along Z, so the roads along X need it turned a quarter.
                Marking(town, new Vector3(along, 0.046f, line)).Transform.LocalEulerAngles = new Vector3(0, 90, 0);
            }
        }
    }

    /// <summary>A block's pavement, raised a kerb's height, with a kerb of lighter stone round its edge.</summary>
    public static void Pavement(Transform block, float size)
    {
        Shapes.Box(block, "Pavement", WorldPalette.Pavement, new Vector3(size, 0.15f, size), new Vector3(0, 0.075f, 0));
        const float kerb = 0.3f;
        foreach (var side in new[] { -1f, 1f })
        {
            // For a 54 m block the kerb spans 26.75 to 27.05 m from the centre, 5 cm past the
            // pavement, and its top at 0.18 stands 3 cm above it. The extra 0.1 in length closes
            // the corners.
            Shapes.Box(block, "Kerb", WorldPalette.Kerb, new Vector3(size + 0.1f, 0.18f, kerb), new Vector3(0, 0.09f, side * (size / 2 - kerb / 2 + 0.05f)));
            Shapes.Box(block, "Kerb", WorldPalette.Kerb, new Vector3(kerb, 0.18f, size + 0.1f), new Vector3(side * (size / 2 - kerb / 2 + 0.05f), 0.09f, 0));
        }
    }

    /// <summary>Street lamps at the block's corners and two benches facing its middle.</summary>
    public static void Furniture(Transform block, float size)
    {
        var corner = size / 2 - 1.2f;
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            Lamp(block, new Vector3(x * corner, 0.15f, z * corner));
        Bench(block, new Vector3(-10, 0.15f, 6), 0);
        Bench(block, new Vector3(10, 0.15f, -6), 180);
    }

    private static void Lamp(Transform parent, Vector3 at)
    {
        var lamp = new SceneObject("Street Lamp", parent);
        lamp.Transform.LocalPosition = at;
        // The pole mesh has no caps: its top at 5 m must stay inside the head, which spans 4.96 to
        // 5.14 m.
        Town.Use(Shapes.Cylinder(lamp.Transform, "Lamp Pole", WorldPalette.Steel, 0.09f, 5f, new Vector3(0, 2.5f, 0)), TownMeshes.Pole);
        Shapes.Box(lamp.Transform, "Lamp Head", WorldPalette.Steel, new Vector3(0.5f, 0.18f, 0.9f), new Vector3(0, 5.05f, 0));
        Shapes.Box(lamp.Transform, "Lamp Glass", WorldPalette.LampGlass, new Vector3(0.4f, 0.06f, 0.75f), new Vector3(0, 4.94f, 0));
    }

    private static void Bench(Transform parent, Vector3 at, float turn)
    {
        var bench = new SceneObject("Bench", parent);
        bench.Transform.LocalPosition = at;
        bench.Transform.LocalEulerAngles = new Vector3(0, turn, 0);
        Shapes.Box(bench.Transform, "Bench Seat", WorldPalette.Wood, new Vector3(2f, 0.08f, 0.5f), new Vector3(0, 0.45f, 0));
        Shapes.Box(bench.Transform, "Bench Back", WorldPalette.Wood, new Vector3(2f, 0.45f, 0.07f), new Vector3(0, 0.75f, -0.24f));
        foreach (var x in new[] { -0.85f, 0.85f })
            Shapes.Box(bench.Transform, "Bench Leg", WorldPalette.Steel, new Vector3(0.08f, 0.45f, 0.45f), new Vector3(x, 0.22f, 0));
    }

    private static SceneObject Marking(Transform town, Vector3 at) =>
        Town.Use(Shapes.Box(town, "Centre Line", WorldPalette.Marking, Vector3.One, at), DashMesh);

    /// <summary>The dashed centre line of one road piece, <paramref name="length"/> long along Z, as one mesh: flat
    /// strips a centimetre over the road, since a dash's sides and bottom never show.</summary>
    private static Mesh Dashes(float length)
    {
        var builder = new MeshBuilder();
        // Whole dash-and-gap pairs that fit: 63.25 / 6 gives 10, spread evenly 6.325 m apart, so
        // the pattern runs on unbroken from piece to piece. A length under 6 m gives no dashes,
        // and the division by count is then never reached.
        var count = (int)(length / (2 * Dash));
        for (var d = 0; d < count; d++)
        {
            var z = -length / 2 + (d + 0.5f) * length / count;
            builder.AddFace(new Vector3(0, 0.005f, z), Vector3.UnitY, new Vector3(0.09f, 0, 0), Dash / 2);
        }
        return builder.Build("Centre Dashes");
    }
}
