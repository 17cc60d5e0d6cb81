using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;
using Buildtown.Game.City;
using Buildtown.Game.Flow;
using Buildtown.Game.Tasks;
using Buildtown.Scenes.Art;
using Buildtown.Scenes.Prefabs;
using Buildtown.Scenes.Widgets;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// Level 2's site: a lane of 20 garbage pieces leading the garbage truck to the trash can, and, for the excavator
/// that takes over, the dirt pile, the sand hole with its marker and the parking bay, all on one straight line so
/// the work reads from the chase and free-look views. Positions are relative to the level root.
/// </summary>
internal static class Level2Content
{
    public const int PieceCount = 20;
    /// <summary>The lane of garbage runs along this x, from <see cref="LaneStart"/> for 1.5 m per piece.</summary>
    public const float LaneX = 14;
    public const float LaneStart = -12;
    public static readonly Vector3 TrashCan = new(LaneX, 0, 22);
    public static readonly Vector3 DirtPile = new(-10, 0, -2);
    public static readonly Vector3 Hole = new(-10, 0, 9);
    public static readonly Vector3 Bay = new(-10, 0, 21);

    /// <summary>The bay's triggers sit just inside the ends of the excavator's chassis when it stands in the bay,
    /// and below its boom and bucket, so the reaching arm alone never occupies the far one.</summary>
    private const float BayTriggerSpacing = 3.6f;
    private static readonly Vector3 BayTriggerSize = new(2, 0.9f, 0.6f);

    private static readonly Material Highlight = new("Pile highlight", Color.FromHex(0xE8C15A));
    private static readonly Material PitFloor = new("Pit floor", Color.FromHex(0x5B4632));

    /// <summary>Where the site worker waits, clear of the truck's lane and the excavator's line.</summary>
    private static readonly Vector3 WorkerStart = new(LaneX - 10, 0, LaneStart - 12);

    /// <summary>A walking pace, since the follower's stride is ten times this factor per second.</summary>
    private const float WorkerPace = 0.15f;

    /// <summary>The site worker, who walks up to the garbage truck as the level starts and then stands by; the level
    /// set-up hides him on every other level.</summary>
    public static SceneObject SiteWorker(LevelManager setUp)
    {
        var (worker, idle, walk) = PersonModel.Walker(null, "Level 2 Site Worker", WorldPalette.Skins[1], WorldPalette.Shirts[0]);
        worker.Transform.Position = setUp.Levels[1].Transform.Position + WorkerStart;
        var follower = worker.AddComponent<PlayerFollower>();
        follower.Idle = idle;
        follower.Walk = walk;
        follower.maxForwardSpeed = WorkerPace;
        follower.targetPlayer = setUp.sv[1].vehicles[0];
        return worker;
    }

    public static void Build(GameManager controller, LevelManager setUp)
    {
        var root = setUp.Levels[1].Transform;
        var switcher = setUp.sv[1];
        var parts = switcher.VehiclesParts;
        var truck = switcher.vehicles[0];
        var collect = truck.GetComponentInChildren<grabagecollect>(includeInactive: true)!;

        for (var i = 0; i < PieceCount; i++)
            GarbageModel.Piece(root, i % GarbageModel.Kinds + 1, new Vector3(LaneX + (i % 2 == 0 ? -0.4f : 0.4f), 0, LaneStart + 1.5f * i));
        var (can, receiver, rest) = GarbageModel.TrashCan(root, TrashCan);
        collect.garbageParent = receiver;
        collect.garbageFake = rest;
        collect.arrow = Guide(root, "Trash Can Arrow", TrashCan + new Vector3(0, 5, 0), 1.4f);
        collect.arrow.SetActive(false);
        _ = can;

        // The bin of the truck is the level's part 7, whose children from 10 on are the pieces it collected.
        parts[7] = collect.parent!;

        Dress(parts[3], "Hole Marker", Hole + new Vector3(0, 6, 0), false, t => Shapes.Cone(t, "Marker Arrow", WorldPalette.Arrow, 0.8f, 1.6f, Vector3.Zero, new Vector3(180, 0, 0)));
        parts[3].AddComponent<ShowOnEnable>().objects = controller.EXBtnControlls;
        Dress(parts[4], "Garbage Area Guide", new Vector3(LaneX, 6, LaneStart + 4), false,
            t => Shapes.Cone(t, "Guide Arrow", WorldPalette.Arrow, 0.7f, 1.4f, Vector3.Zero, new Vector3(180, 0, 0)));
        ArmButtons(parts[4], truck.GetComponent<GarbageClean>()!);
        Dress(parts[5], "Trash Can Sign", TrashCan + new Vector3(2.6f, 0, 0), true, t =>
        {
            Shapes.Cylinder(t, "Sign Post", WorldPalette.Steel, 0.06f, 2.6f, new Vector3(0, 1.3f, 0));
            Shapes.Box(t, "Sign", WorldPalette.Leaves, new Vector3(0.9f, 0.6f, 0.05f), new Vector3(0, 2.5f, 0));
        });
        Dress(parts[6], "Garbage Field Guide", new Vector3(LaneX, 0, LaneStart), true, t =>
        {
            for (var i = 0; i < 4; i++)
                Shapes.Cone(t, "Field Arrow", WorldPalette.Arrow, 0.35f, 0.7f, new Vector3(0, 2.4f, 8f * i), new Vector3(90, 0, 0));
        });

        var pile = PileModel.Dirt(root, "Dirt Pile");
        pile.Transform.LocalPosition = DirtPile;
        pile.Transform.Find("Pile Volume")!.SceneObject.Tag = "picker";
        var lit = ModelMeshes.Part(pile.Transform, "Highlighted Heap", ModelMeshes.Mound("Dirt heap lit", 3.15f, 2.1f, 0.3f, 21, 11, 4), Highlight, Vector3.Zero);
        lit.SetActive(false);
        var outline = pile.Transform.Find("Pile Volume")!.SceneObject.AddComponent<OutlineHandler>();
        outline.obj1 = pile.Transform.Find("Heap")!.SceneObject;
        outline.obj2 = lit;

        BuildHole(root);
    }

    /// <summary>The bay at the end of the excavator's line, entered from the hole's side (-z).</summary>
    public static void ParkingBay(SceneObject root, Transform site) =>
        ParkingBays.Build(root.Transform, site, Bay, 7, BayTriggerSpacing, BayTriggerSize, closedEnd: 1);

    /// <summary>The hole: an earth berm round a dark pit, the sand that rises in it (its top below the pit floor while
    /// empty, flush with the berm when full), and its volume, tall enough to hold the bucket, arm and boom at once.</summary>
    private static void BuildHole(Transform root)
    {
        var hole = new SceneObject("Sand Hole", root);
        hole.Transform.LocalPosition = Hole + new Vector3(0, 1, 0);
        foreach (var (at, size) in new[]
                 {
                     (new Vector3(0, -0.5f, 2.9f), new Vector3(6.6f, 1, 0.8f)), (new Vector3(0, -0.5f, -2.9f), new Vector3(6.6f, 1, 0.8f)),
                     (new Vector3(2.9f, -0.5f, 0), new Vector3(0.8f, 1, 5f)), (new Vector3(-2.9f, -0.5f, 0), new Vector3(0.8f, 1, 5f)),
                 })
            Shapes.Box(hole.Transform, "Berm", WorldPalette.Earth, size, at);
        Shapes.Box(hole.Transform, "Pit Floor", PitFloor, new Vector3(5, 0.05f, 5), new Vector3(0, -0.87f, 0));
        var volume = hole.AddComponent<BoxCollider>();
        volume.Size = new Vector3(7, 8, 7);
        volume.Center = new Vector3(0, 3, 0);
        volume.IsTrigger = true;
        var fill = hole.AddComponent<HoleFill>();
        fill.fillSand = Shapes.Box(hole.Transform, "Hole Sand", WorldPalette.Sand, new Vector3(4.9f, 1, 4.9f), new Vector3(0, -1.5f, 0));
    }

    /// <summary>The garbage truck's arm buttons, on the garbage stage's guide so that they come and go with that stage.</summary>
    private static void ArmButtons(SceneObject stage, GarbageClean arm)
    {
        var canvas = new SceneObject("Garbage Arm Canvas", stage.Transform);
        canvas.AddComponent<Buildtown.Engine.UI.Canvas>();
        Ui.IconButton(canvas.Transform, "Arm Down", Icons.Arrow(ArrowDirection.Down), "ARM", Anchors.BottomRight, new Vector2(-110, 300), 96,
            Palette.Accent, arm.HandUp);
        Ui.IconButton(canvas.Transform, "Arm Up", Icons.Arrow(ArrowDirection.Up), "ARM", Anchors.BottomRight, new Vector2(-110, 430), 96,
            Palette.Accent, arm.HandDown);
    }

    /// <summary>Gives a level part its name, place, look and first state.</summary>
    internal static void Dress(SceneObject part, string name, Vector3 at, bool shown, Action<Transform> body)
    {
        part.Name = name;
        part.Transform.LocalPosition = at;
        body(part.Transform);
        part.SetActive(shown);
    }

    /// <summary>A floating guide arrow pointing down at <paramref name="at"/>.</summary>
    internal static SceneObject Guide(Transform root, string name, Vector3 at, float size)
    {
        var guide = new SceneObject(name, root);
        guide.Transform.LocalPosition = at;
        Shapes.Cone(guide.Transform, "Arrow Head", WorldPalette.Arrow, 0.6f * size, 1.2f * size, Vector3.Zero, new Vector3(180, 0, 0));
        Shapes.Box(guide.Transform, "Arrow Shaft", WorldPalette.Arrow, new Vector3(0.35f * size, 1.4f * size, 0.35f * size), new Vector3(0, 0.7f * size, 0));
        return guide;
    }
}
