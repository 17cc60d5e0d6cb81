namespace Buildtown.Engine;

/// <summary>The axes a move or turn is measured along.</summary>
public enum Space
{
    /// <summary>The object's own axes.</summary>
    Self,

    /// <summary>The world's axes.</summary>
    World,
}
