using System.Numerics;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// Where things are in "GamePlay": a town of square blocks on a grid, with the six exterior building sites on
/// blocks of their own, the house of the interior levels on the central block and the plaza west of it.
/// </summary>
internal static class WorldLayout
{
    /// <summary>Distance between the centres of neighbouring blocks, metres.</summary>
    public const float BlockPitch = 70;

    /// <summary>Width of a block; the rest of the pitch is road.</summary>
    public const float BlockSize = 54;

    /// <summary>Blocks reach this many steps from the centre each way.</summary>
    public const int BlockReach = 3;

    /// <summary>The grid block of each exterior level's site, level 1 first.</summary>
    public static readonly (int X, int Z)[] SiteBlocks = { (-1, -1), (1, -1), (-1, 1), (1, 1), (0, 2), (0, -2) };

    /// <summary>The block of the house.</summary>
    public static readonly (int X, int Z) HouseBlock = (0, 0);

    /// <summary>The block of the plaza of the closing scene.</summary>
    public static readonly (int X, int Z) PlazaBlock = (-2, 0);

    /// <summary>The house's outer size: two rows of two rooms.</summary>
    public static readonly Vector3 HouseSize = new(24, 3.2f, 18);

    /// <summary>Room centres relative to the house, levels 7 to 10: bedroom, kitchen, drawing room, washroom.</summary>
    public static readonly Vector3[] RoomCentres = { new(-6, 0, 4.5f), new(6, 0, 4.5f), new(-6, 0, -4.5f), new(6, 0, -4.5f) };

    /// <summary>The centre of a grid block.</summary>
    public static Vector3 Block((int X, int Z) block) => new(block.X * BlockPitch, 0, block.Z * BlockPitch);

    /// <summary>The centre of the house.</summary>
    public static Vector3 House => Block(HouseBlock);

    /// <summary>Whether a block is taken by a site, the house or the plaza rather than by town houses.</summary>
    public static bool IsReserved((int X, int Z) block) =>
        block == HouseBlock || block == PlazaBlock || Array.IndexOf(SiteBlocks, block) >= 0;

    /// <summary>The world position of the root of <paramref name="level"/> (1..10).</summary>
    public static Vector3 LevelRoot(int level) =>
        level <= SiteBlocks.Length ? Block(SiteBlocks[level - 1]) : House + RoomCentres[level - 1 - SiteBlocks.Length];
}
