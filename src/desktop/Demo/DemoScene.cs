/*
 * Builds the demonstration scene in code when the scene manager loads the name that Register has
 * given it. Build sets the sky, fog, sun and camera, then calls one helper for each part of the
 * town. The helpers share fixed coordinates: the block that Town leaves empty holds the crane,
 * office, pipes and dust. Motion comes from the components and the animation clip attached here.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Particles;
using Buildtown.Engine.Rendering;

namespace Buildtown.Desktop.Demo;

/// <summary>
/// The renderer's demonstration scene, for its benchmarks and pictures: a small town block with a turning tower
/// crane, a glass site office, dust over the site, a sun, a turning sky and a circling camera.
/// </summary>
internal static class DemoScene
{
    public const string Name = "Demo";

    private static readonly Color[] WallColors =
    {
        Color.FromHex(0xE8D5B5), Color.FromHex(0xD98C5F), Color.FromHex(0xB8C9D9), Color.FromHex(0xF2E2A0), Color.FromHex(0xC9B8A8),
    };

    /// <summary>Registers the scene.</summary>
    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var look = scene.RenderSettings;
        look.Skybox = SkyMaterial.Create("Day sky", Color.FromHex(0x3A7BD5), Color.FromHex(0xCFE3F2), Color.FromHex(0x8A9A8C));
        look.Skybox.Texture = CloudPicture.Make();
        look.AmbientLight = new Color(0.5f, 0.55f, 0.62f);
        look.FogStartDistance = 60f;
        look.FogEndDistance = 260f;

        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Color = new Color(1f, 0.95f, 0.85f);
        sun.Intensity = 0.95f;
        sun.Transform.EulerAngles = new Vector3(42, 205, 0);
        new SceneObject("Sky").AddComponent<DemoSkyTurn>();

        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Camera>().FieldOfView = 55f;
        // With Center left at the origin, game time 0 puts the camera at about (-25.7, 38, 70.5);
        // the default 6 degrees a second takes it round in 60 seconds.
        var orbit = camera.AddComponent<DemoOrbit>();
        orbit.StartDegrees = 200f;
        orbit.Radius = 75f;
        orbit.Height = 38f;

        Ground();
        Town();
        Crane();
        Glass();
        Dust();
    }

    private static void Ground()
    {
        var grass = Static(Primitives.Create(PrimitiveType.Plane, "Ground", new Material("Grass", Color.FromHex(0x6FA354))));
        grass.Transform.LocalScale = new Vector3(40, 1, 40);
        var asphalt = new Material("Asphalt", Color.FromHex(0x4A4D52));
        for (var i = -2; i <= 2; i++)
        {
            var along = Static(Primitives.Create(PrimitiveType.Cube, "Road", asphalt));
            along.Transform.LocalScale = new Vector3(6, 0.1f, 200);
            along.Transform.Position = new Vector3(i * 28f - 14f, 0.05f, 0);
            var across = Static(Primitives.Create(PrimitiveType.Cube, "Road", asphalt));
            across.Transform.LocalScale = new Vector3(200, 0.1f, 6);
            // Lies 0.01 higher than the roads along z, so that the top faces do not share a plane
            // and flicker where they cross.
            across.Transform.Position = new Vector3(0, 0.06f, i * 28f - 14f);
        }
    }

    private static void Town()
    {
        var walls = WallColors.Select((c, i) => new Material("Wall " + i, c)).ToArray();
        var roof = new Material("Roof", Color.FromHex(0xA8433A));
        // A four-sided cone turned by 45 degrees is a hipped roof that fits a square house.
        var roofMesh = MeshPrimitives.Cone(MathF.Sqrt(0.5f), 1f, 4);
        // The seed is fixed and each house draws its height, then its wall colour; an extra draw
        // in the loops would change the houses after it.
        var random = new Random(11);
        for (var bx = -2; bx < 2; bx++)
            for (var bz = -2; bz < 2; bz++)
            {
                if (bx == 0 && bz == 0) continue; // the building site
                for (var h = 0; h < 4; h++)
                {
                    // This is the middle of the house's footprint at ground level, not a corner.
                    // With bx = 1, bz = -1 and h = 3 it is (40, 0, -16).
                    var corner = new Vector3(bx * 28f + (h % 2) * 10f + 2f, 0, bz * 28f + (h / 2) * 10f + 2f);
                    // The upper bound is exclusive, so the heights are 4, 7, 10 and 13.
                    var height = 4f + random.Next(0, 4) * 3f;
                    var house = Static(Primitives.Create(PrimitiveType.Cube, "House", walls[random.Next(walls.Length)]));
                    house.Transform.LocalScale = new Vector3(8, height, 8);
                    house.Transform.Position = corner + new Vector3(0, height / 2, 0);
                    var top = Static(Primitives.Create(PrimitiveType.Cone, "Roof", roof));
                    top.GetComponent<MeshRenderer>()!.Mesh = roofMesh;
                    // The roof mesh is 1 wide once turned, so 8.8 overhangs the 8 wide walls by
                    // 0.4 on each side.
                    top.Transform.LocalScale = new Vector3(8.8f, 3.5f, 8.8f);
                    top.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
                    top.Transform.Position = corner + new Vector3(0, height, 0);
                }
            }
    }

    private static void Crane()
    {
        var yellow = new Material("Crane yellow", Color.FromHex(0xF2B705));
        var steel = new Material("Steel", Color.FromHex(0x3C3F45));
        var mast = Primitives.Create(PrimitiveType.Cube, "Mast", yellow);
        mast.Transform.LocalScale = new Vector3(1.2f, 30, 1.2f);
        mast.Transform.Position = new Vector3(14, 15, 14);
        Static(mast);

        // An empty pivot at the top of the mast, whose 30 units centred at 15 end at 30. Jib,
        // counterweight and trolley are its children, so turning it swings them together.
        var slewing = new SceneObject("Slewing");
        slewing.Transform.Position = new Vector3(14, 30, 14);
        var jib = Primitives.Create(PrimitiveType.Cube, "Jib", yellow, slewing.Transform);
        jib.Transform.LocalScale = new Vector3(1, 1, 30);
        // Reaches from -6 to 24 along the pivot's z axis, which covers the trolley's travel
        // between 6 and 16.
        jib.Transform.LocalPosition = new Vector3(0, 0.5f, 9);
        var counterweight = Primitives.Create(PrimitiveType.Cube, "Counterweight", steel, slewing.Transform);
        counterweight.Transform.LocalScale = new Vector3(3, 2, 3);
        counterweight.Transform.LocalPosition = new Vector3(0, 0, -5);
        var trolley = Primitives.Create(PrimitiveType.Cube, "Trolley", steel, slewing.Transform);
        trolley.Transform.LocalScale = new Vector3(1.4f, 0.6f, 1.4f);
        trolley.Transform.LocalPosition = new Vector3(0, -0.2f, 16);
        var hook = Primitives.Create(PrimitiveType.Capsule, "Hook", steel, trolley.Transform);
        hook.Transform.LocalScale = new Vector3(0.5f, 0.6f, 0.5f);
        // Measured in the trolley's space, whose y scale is 0.6: -25 hangs the hook 15 units below
        // the trolley, and the clip's -40 lowers it to 24.
        hook.Transform.LocalPosition = new Vector3(0, -25f, 0);

        // Paths are object names below Slewing, the empty one being Slewing itself, so renaming
        // Trolley or Hook must be matched here. Each curve lasts 40 seconds and ends where it
        // began (360 degrees equals 0), so the loop has no jump. DemoTurnGauge.TurnSeconds holds
        // the same 40 and has to change with it.
        var turn = new AnimationClip("Turn", AnimationWrapMode.Loop)
            .SetCurve("", AnimatedProperty.LocalEulerY, new AnimationCurve(new Keyframe(0, 0), new Keyframe(40, 360)))
            .SetCurve("Trolley", AnimatedProperty.LocalPositionZ, new AnimationCurve(new Keyframe(0, 16), new Keyframe(20, 6), new Keyframe(40, 16)))
            .SetCurve("Trolley/Hook", AnimatedProperty.LocalPositionY, new AnimationCurve(new Keyframe(0, -25), new Keyframe(10, -40), new Keyframe(20, -25), new Keyframe(30, -40), new Keyframe(40, -25)));
        slewing.AddComponent<Animation>().AddClip(turn);

        // Stands outside Slewing, as DemoRope copies the world positions of trolley and hook into
        // the line. DemoRope looks for the line on its own object and does nothing until both
        // transforms are set.
        var rope = new SceneObject("Rope");
        var line = rope.AddComponent<LineRenderer>();
        line.Width = 0.12f;
        line.Color = Color.FromHex(0x202020);
        var follow = rope.AddComponent<DemoRope>();
        follow.Trolley = trolley.Transform;
        follow.Hook = hook.Transform;
    }

    private static void Glass()
    {
        var glass = new Material("Glass", new Color(0.55f, 0.8f, 0.95f, 0.4f), RenderMode.Transparent);
        var pane = Primitives.Create(PrimitiveType.Cube, "Site office", glass);
        pane.Transform.LocalScale = new Vector3(6, 3, 4);
        pane.Transform.Position = new Vector3(6, 1.5f, 6);
        var load = Primitives.Create(PrimitiveType.Cylinder, "Pipe stack", new Material("Pipes", Color.FromHex(0x9AA3AD)));
        load.Transform.LocalScale = new Vector3(2, 1, 2);
        load.Transform.Position = new Vector3(20, 1, 6);
        Static(load);
    }

    private static void Dust()
    {
        var dust = new SceneObject("Site dust");
        dust.Transform.Position = new Vector3(4, 0.5f, 10);
        dust.Transform.LocalEulerAngles = new Vector3(-80, 0, 0);
        var emitter = dust.AddComponent<ParticleEmitter>();
        // At 60 particles a second living 3 seconds each, about 180 are in the air at once.
        emitter.rate = 60f;
        emitter.lifetime = 3f;
        emitter.speed = 3f;
        emitter.spread = 35f;
        emitter.size = 1.2f;
        emitter.gravity = 0.05f;
        emitter.color = new System.Numerics.Vector4(0.85f, 0.78f, 0.62f, 0.6f);
        emitter.collides = false;
    }

    /// <summary>
    /// Marks an object that stays put once the scene is built, and returns it so that the call can
    /// wrap a Create. The crane's turning parts are left unmarked because the clip moves them.
    /// Without a MeshRenderer on the object this throws.
    /// </summary>
    private static SceneObject Static(SceneObject o)
    {
        o.GetComponent<MeshRenderer>()!.IsStatic = true;
        return o;
    }
}
