using System.Numerics;

namespace Buildtown.Desktop.Painting;

/// <summary>One character of laid-out text, in pixels from the upper left corner of the text's rectangle (y down).</summary>
/// <param name="Character">The character.</param>
/// <param name="Bold">Whether it is bold.</param>
/// <param name="Italic">Whether it is italic.</param>
/// <param name="PixelSize">Its font size in pixels.</param>
/// <param name="X">The left end of its advance.</param>
/// <param name="Baseline">The height of its line's baseline.</param>
/// <param name="Advance">How far it moves the pen.</param>
/// <param name="Color">Its colour.</param>
internal readonly record struct PlacedGlyph(
    char Character, bool Bold, bool Italic, float PixelSize, float X, float Baseline, float Advance, Vector4 Color);
