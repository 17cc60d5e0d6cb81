using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Scenes.Prefabs;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// What each level root shows besides its vehicles and parts: the building site of an exterior level (earth,
/// piles, the river and its banks, foundations), the game-over volumes, and the level's overview camera.
/// </summary>
internal static class LevelSites
{
    /// <summary>Height of the river banks of level 3.</summary>
    public const float BankHeight = 3;

    /// <summary>Width of the river of level 3, between the banks.</summary>
    public const float RiverWidth = 14;

    public static void Build(SceneObject root, int level)
    {
        var site = new SceneObject("Site", root.Transform);
        var t = site.Transform;
        if (level <= WorldLayout.SiteBlocks.Length)
        {
            Shapes.Box(t, "Site Ground", WorldPalette.Earth, new Vector3(WorldLayout.BlockSize, 0.1f, WorldLayout.BlockSize), new Vector3(0, 0.05f, 0));
            CameraRigs.Overview(root, new Vector3(-30, 26, 34), Vector3.Zero);
        }
        else
        {
            CameraRigs.Overview(root, new Vector3(0, 9.5f, 5.5f), new Vector3(0, 0.3f, -0.5f));
            RoomLight(root, level);
        }
        switch (level)
        {
            case 1:
                Level1Content.Site(root, t);
                break;
            case 2:
                ParkingBay(t, Level2Content.Bay);
                break;
            case 3:
                River(root, t);
                break;
        }
        Shapes.MarkStatic(site);
    }

    /// <summary>Level 3: two raised banks with ramps up from the road, the river between them, and the game-over
    /// volume along the river bed that catches a vehicle driven off a bank.</summary>
    private static void River(SceneObject root, Transform t)
    {
        var bankWidth = (WorldLayout.BlockSize - RiverWidth) / 2;
        foreach (var side in new[] { -1f, 1f })
        {
            var centreX = side * (RiverWidth / 2 + bankWidth / 2);
            Shapes.SolidBox(t, "River Bank", WorldPalette.Earth, new Vector3(bankWidth, BankHeight, WorldLayout.BlockSize - 10),
                new Vector3(centreX, BankHeight / 2, -5), isStatic: false);
            var ramp = Shapes.SolidBox(t, "Bank Ramp", WorldPalette.Earth, new Vector3(bankWidth, 0.6f, 12.4f),
                new Vector3(centreX, BankHeight / 2 - 0.3f, WorldLayout.BlockSize / 2 - 4.3f), isStatic: false);
            ramp.Transform.LocalEulerAngles = new Vector3(14, 0, 0);
            Shapes.Box(t, "Bridge Pier", WorldPalette.Concrete, new Vector3(2, BankHeight, 2), new Vector3(side * 2.5f, BankHeight / 2, -5));
        }
        Shapes.Box(t, "River", WorldPalette.Water, new Vector3(RiverWidth, 0.4f, WorldLayout.BlockSize), new Vector3(0, 0.3f, 0));
        var fall = new SceneObject("River Game Over", root.Transform);
        fall.Transform.LocalPosition = new Vector3(0, 1, -5);
        var volume = fall.AddComponent<BoxCollider>();
        volume.Size = new Vector3(RiverWidth - 1, 2, WorldLayout.BlockSize - 10);
        volume.IsTrigger = true;
        fall.AddComponent<Game.Flow.GameOver>();
    }

    /// <summary>The lamp of an interior level's room. The sun is off indoors, so this light, shown and hidden with
    /// the level's root, takes its place: warm, from high above and a little behind the overview, so walls and
    /// furniture keep their shading.</summary>
    private static void RoomLight(SceneObject root, int level)
    {
        var lamp = new SceneObject("Room Light", root.Transform);
        lamp.Transform.LocalPosition = new Vector3(0, WorldLayout.HouseSize.Y - 0.2f, 0);
        // The back rooms are seen from behind the house, so their lamp shines from that side.
        lamp.Transform.EulerAngles = new Vector3(50, level <= 8 ? 160 : -20, 0);
        var light = lamp.AddComponent<Buildtown.Engine.Rendering.Light>();
        light.Color = new Buildtown.Engine.Rendering.Color(1f, 0.93f, 0.8f);
        light.Intensity = 0.6f;
    }

    private static void ParkingBay(Transform t, Vector3 at)
    {
        foreach (var side in new[] { -1f, 1f })
            Shapes.Box(t, "Bay Line", WorldPalette.Marking, new Vector3(0.2f, 0.03f, 6), at + new Vector3(side * 1.8f, 0.12f, 0));
        Shapes.Box(t, "Bay Line", WorldPalette.Marking, new Vector3(3.8f, 0.03f, 0.2f), at + new Vector3(0, 0.12f, -3));
    }
}
