/*
 * Stands in for a real painter in the drawing tests: the three draw methods pass their control and
 * final colour to Note, which ignores shape and scale.
 */
using System.Numerics;
using Buildtown.Engine.UI;

namespace Buildtown.Engine.Tests.UI;

/// <summary>A painter that notes what it is asked to draw, in order.</summary>
internal sealed class RecordingPainter : IScreenPainter
{
    /// <summary>
    /// Note adds to both lists together, so the same index in Drawn and Colors belongs to the same
    /// draw call.
    /// </summary>
    public List<string> Drawn { get; } = new();
    public List<Vector4> Colors { get; } = new();

    public void DrawImage(Image image, in ScreenQuad quad, Vector4 color) => Note(image, color);

    public void DrawRawImage(RawImage image, in ScreenQuad quad, Vector4 color) => Note(image, color);

    public void DrawText(Text text, in ScreenQuad quad, Vector4 color, float pixelsPerUnit) => Note(text, color);

    private void Note(Graphic graphic, Vector4 color)
    {
        Drawn.Add(graphic.Name);
        Colors.Add(color);
    }
}
