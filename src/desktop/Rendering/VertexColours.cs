namespace Buildtown.Desktop.Rendering;

/// <summary>What uploaded geometry keeps in its vertex colours.</summary>
internal enum VertexColours
{
    /// <summary>None: the material's colour is given with each draw.</summary>
    None,

    /// <summary>Each part's material colour as it is.</summary>
    Material,

    /// <summary>Each part's material colour with a slight tint of its own, so that copies of one material do not look
    /// cut from one sheet, and upright faces darkening towards the ground (the town's still parts).</summary>
    Shaded,
}
