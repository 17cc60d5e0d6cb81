namespace Buildtown.Engine.Packages.Analytics;

/// <summary>A player's gender as the analytics service records it.</summary>
public enum Gender
{
    /// <summary>Male.</summary>
    Male = 0,

    /// <summary>Female.</summary>
    Female = 1,

    /// <summary>None given.</summary>
    Unknown = 2,
}
