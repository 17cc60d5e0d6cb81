using Buildtown.Engine.Rendering;

namespace Buildtown.Scenes.Prefabs;

/// <summary>
/// The few materials the whole world is drawn with, made once and shared by every copy, so that the window can
/// merge static geometry by material and no prefab makes materials of its own.
/// </summary>
public static class WorldPalette
{
    /// <summary>Machine yellow.</summary>
    public static readonly Material MachineYellow = Make("Machine yellow", 0xF2B705);
    /// <summary>Crane orange.</summary>
    public static readonly Material CraneOrange = Make("Crane orange", 0xE8772E);
    /// <summary>Dark steel: tracks, booms' joints, hooks.</summary>
    public static readonly Material Steel = Make("Steel", 0x3C3F45);
    /// <summary>Light metal: drums, buckets, rails.</summary>
    public static readonly Material Metal = Make("Metal", 0x9AA3AD);
    /// <summary>Tyres.</summary>
    public static readonly Material Tyre = Make("Tyre", 0x1E1F22);
    /// <summary>Cab windows.</summary>
    public static readonly Material Glass = Make("Glass", 0x8FC6E8);
    /// <summary>Truck cab blue.</summary>
    public static readonly Material CabBlue = Make("Cab blue", 0x2F6FB5);
    /// <summary>Truck cab red.</summary>
    public static readonly Material CabRed = Make("Cab red", 0xC8423B);
    /// <summary>Garbage-truck green.</summary>
    public static readonly Material TruckGreen = Make("Truck green", 0x3E8E4F);
    /// <summary>Car white.</summary>
    public static readonly Material CarWhite = Make("Car white", 0xECEFF1);
    /// <summary>Guide arrows.</summary>
    public static readonly Material Arrow = Make("Guide arrow", 0xFFD84D);

    /// <summary>Grass.</summary>
    public static readonly Material Grass = Make("Grass", 0x6FA354);
    /// <summary>Roads.</summary>
    public static readonly Material Asphalt = Make("Asphalt", 0x4A4D52);
    /// <summary>Pavements and kerbs.</summary>
    public static readonly Material Pavement = Make("Pavement", 0xB9B4AA);
    /// <summary>Road markings.</summary>
    public static readonly Material Marking = Make("Marking", 0xF4F1E8);
    /// <summary>Bare earth of the building sites.</summary>
    public static readonly Material Earth = Make("Earth", 0x9C7A54);
    /// <summary>Sand piles and holes.</summary>
    public static readonly Material Sand = Make("Sand", 0xE3C98F);
    /// <summary>Concrete slabs, plates and foundations.</summary>
    public static readonly Material Concrete = Make("Concrete", 0xC4C2BC);
    /// <summary>Bricks.</summary>
    public static readonly Material Brick = Make("Brick", 0xB5573C);
    /// <summary>River water.</summary>
    public static readonly Material Water = Make("Water", 0x3F86C6);
    /// <summary>Roofs.</summary>
    public static readonly Material Roof = Make("Roof", 0xA8433A);
    /// <summary>Roofs of the town's houses, by colour.</summary>
    public static readonly Material[] Roofs =
    {
        Roof, Make("Roof slate", 0x5B6470), Make("Roof brown", 0x7A4B35), Make("Roof green", 0x4F6F5A),
    };
    /// <summary>Eaves, parapets and window frames.</summary>
    public static readonly Material Trim = Make("Trim", 0xF2EEE6);
    /// <summary>The darker stone at the foot of buildings.</summary>
    public static readonly Material Plinth = Make("Plinth", 0x8C867D);
    /// <summary>Window panes and glazed doors of the town's buildings.</summary>
    public static readonly Material WindowGlass = Make("Window glass", 0x3D5670);
    /// <summary>Shop awnings, by colour.</summary>
    public static readonly Material[] Awnings = { Make("Awning red", 0xC8423B), Make("Awning green", 0x3E8E4F), Make("Awning blue", 0x2F6FB5) };
    /// <summary>Kerb stones.</summary>
    public static readonly Material Kerb = Make("Kerb", 0xD6D2C8);
    /// <summary>The glass under a street lamp's head.</summary>
    public static readonly Material LampGlass = Make("Lamp glass", 0xFFF4C8);
    /// <summary>Tree trunks and wooden furniture.</summary>
    public static readonly Material Wood = Make("Wood", 0x8A5A3B);
    /// <summary>Tree crowns and hedges.</summary>
    public static readonly Material Leaves = Make("Leaves", 0x3F7F3A);
    /// <summary>Firs' needles.</summary>
    public static readonly Material LeavesDark = Make("Leaves dark", 0x2E6440);
    /// <summary>Poplars' leaves.</summary>
    public static readonly Material LeavesLight = Make("Leaves light", 0x6E9E3F);
    /// <summary>House walls, by colour.</summary>
    public static readonly Material[] Walls =
    {
        Make("Wall cream", 0xE8D5B5), Make("Wall terracotta", 0xD98C5F), Make("Wall blue", 0xB8C9D9),
        Make("Wall lemon", 0xF2E2A0), Make("Wall stone", 0xC9B8A8),
    };
    /// <summary>Indoor floors.</summary>
    public static readonly Material Floor = Make("Floor", 0xC9A27A);
    /// <summary>Tiles of the kitchen and the washroom.</summary>
    public static readonly Material Tiles = Make("Tiles", 0xDCE6EA);
    /// <summary>Inner walls of the house.</summary>
    public static readonly Material InnerWall = Make("Inner wall", 0xF3EBDD);
    /// <summary>Fabric of beds and sofas.</summary>
    public static readonly Material Fabric = Make("Fabric", 0x6C7FB8);
    /// <summary>Paints of the town's cars and vans.</summary>
    public static readonly Material[] CarPaints =
    {
        Make("Car red", 0xD64541), Make("Car blue", 0x3B6FC9), Make("Car silver", 0xB7BEC6), Make("Car green", 0x4E9A61),
        Make("Car white", 0xF1F2F0), Make("Car orange", 0xE98B2A),
    };
    /// <summary>Head and tail lamps.</summary>
    public static readonly Material HeadLamp = Make("Head lamp", 0xFFF6C8);
    /// <summary>Tail lamps.</summary>
    public static readonly Material TailLamp = Make("Tail lamp", 0xB3202A);
    /// <summary>Skin tones of the town's people.</summary>
    public static readonly Material[] Skins = { Make("Skin light", 0xF1C9A5), Make("Skin tan", 0xC68E5E), Make("Skin dark", 0x7A4E2F) };
    /// <summary>Shirts and coats.</summary>
    public static readonly Material[] Shirts =
    {
        Make("Shirt teal", 0x2A9D8F), Make("Shirt mustard", 0xE9C46A), Make("Shirt coral", 0xE76F51), Make("Shirt navy", 0x264653),
        Make("Shirt violet", 0x7B5EA7),
    };
    /// <summary>Trousers.</summary>
    public static readonly Material Trousers = Make("Trousers", 0x33415C);
    /// <summary>Flower beds of the plaza.</summary>
    public static readonly Material Flowers = Make("Flowers", 0xE05A8A);

    private static Material Make(string name, uint rgb) => new(name, Color.FromHex(rgb));
}
