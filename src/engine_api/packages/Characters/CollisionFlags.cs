namespace Buildtown.Engine.Packages.Characters;

/// <summary>Where a character's last move touched something.</summary>
[Flags]
public enum CollisionFlags
{
    /// <summary>Nothing was touched.</summary>
    None = 0,

    /// <summary>A wall, or a slope too steep to walk.</summary>
    Sides = 1,

    /// <summary>Something overhead.</summary>
    Above = 2,

    /// <summary>Walkable ground.</summary>
    Below = 4,
}
