namespace Buildtown.Engine.Rendering;

/// <summary>How a material is blended with what lies behind it.</summary>
public enum RenderMode
{
    /// <summary>Covers what lies behind; alpha is ignored. Drawn first.</summary>
    Opaque,

    /// <summary>Blended by its alpha; drawn after every opaque mesh, farthest first.</summary>
    Transparent,
}
