using System.Numerics;

namespace Buildtown.Engine.UI;

/// <summary>A stretch of text drawn in one style, as rich text parses into: the renderer draws the runs in order.</summary>
/// <param name="Content">The characters of the run (tags removed).</param>
/// <param name="Bold">Whether the run is bold.</param>
/// <param name="Italic">Whether the run is italic.</param>
/// <param name="Color">The run's own colour, or null for the text control's colour.</param>
/// <param name="Size">The run's own font size, or null for the text control's size.</param>
public readonly record struct TextRun(string Content, bool Bold, bool Italic, Vector4? Color, int? Size);
