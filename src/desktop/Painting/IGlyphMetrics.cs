namespace Buildtown.Desktop.Painting;

/// <summary>How far each character moves the pen, which is all that laying out text needs of a font.</summary>
internal interface IGlyphMetrics
{
    /// <summary>The advance of <paramref name="character"/> in pixels at <paramref name="pixelSize"/> in the given style.</summary>
    float Advance(char character, bool bold, bool italic, float pixelSize);
}
