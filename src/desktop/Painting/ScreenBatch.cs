using System.Numerics;
using Buildtown.Engine.UI;
using Raylib_cs;

namespace Buildtown.Desktop.Painting;

/// <summary>
/// Textured quads and triangles on the screen through Raylib's batch. Points come in the engine's screen space
/// (pixels from the lower left corner, y upwards) and are flipped here into Raylib's (y downwards); texture
/// coordinates are fractions of the picture from its upper left corner.
/// </summary>
internal static class ScreenBatch
{
    /// <summary>Starts drawing screen controls: they overlap in hierarchy order and may be mirrored, so nothing is
    /// culled.</summary>
    public static void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Ends drawing screen controls.</summary>
    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A quad with corners <paramref name="a"/> to <paramref name="d"/> in order round it and their texture coordinates.</summary>
    public static void Quad(Texture2D texture, Color color, Vector2 a, Vector2 b, Vector2 c, Vector2 d,
        Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(a, uvA);
        Vertex(b, uvB);
        Vertex(c, uvC);
        Vertex(d, uvD);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The part of <paramref name="quad"/> between fractions <paramref name="from"/> and <paramref name="to"/>
    /// of its own width and height (y upwards), showing the same fractions of the picture.</summary>
    public static void Part(Texture2D texture, Color color, in ScreenQuad quad, Vector2 from, Vector2 to) =>
        Part(texture, color, quad, from, to, from, to);

    /// <summary>The part of <paramref name="quad"/> between fractions <paramref name="from"/> and <paramref name="to"/>,
    /// showing fractions <paramref name="uvFrom"/> to <paramref name="uvTo"/> of the picture (both y upwards).</summary>
    public static void Part(Texture2D texture, Color color, in ScreenQuad quad, Vector2 from, Vector2 to, Vector2 uvFrom, Vector2 uvTo) =>
        Quad(texture, color,
            quad.PointAt(from.X, from.Y), quad.PointAt(to.X, from.Y), quad.PointAt(to.X, to.Y), quad.PointAt(from.X, to.Y),
            Flip(uvFrom.X, uvFrom.Y), Flip(uvTo.X, uvFrom.Y), Flip(uvTo.X, uvTo.Y), Flip(uvFrom.X, uvTo.Y));

    /// <summary>A fan of triangles from the first point of <paramref name="outline"/>, given in fractions of
    /// <paramref name="quad"/> (y upwards); the picture is mapped by the same fractions.</summary>
    public static void Fan(Texture2D texture, Color color, in ScreenQuad quad, ReadOnlySpan<Vector2> outline)
    {
        if (outline.Length < 3) return;
        // Each triangle goes as a quad with its last corner twice: a change of draw mode in Raylib's batch drops the
        // texture just set, so the fan stays in the quads mode the other screen drawing uses.
        Rlgl.CheckRenderBatchLimit(4 * (outline.Length - 2));
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 1; i + 1 < outline.Length; i++)
        {
            FanVertex(quad, outline[0]);
            FanVertex(quad, outline[i]);
            FanVertex(quad, outline[i + 1]);
            FanVertex(quad, outline[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A plain upright rectangle in engine screen space (x, y of its lower left corner).</summary>
    public static void Rectangle(float x, float y, float width, float height, Color color) =>
        Raylib.DrawRectangleRec(new Raylib_cs.Rectangle(x, Screen.Height - y - height, width, height), color);

    /// <summary>A rounded upright rectangle in engine screen space.</summary>
    public static void RoundedRectangle(float x, float y, float width, float height, float radius, Color color)
    {
        var shorter = MathF.Max(1f, MathF.Min(width, height));
        Raylib.DrawRectangleRounded(new Raylib_cs.Rectangle(x, Screen.Height - y - height, width, height),
            Math.Clamp(2f * radius / shorter, 0f, 1f), 8, color);
    }

    /// <summary>An engine colour (components 0..1) as Raylib's bytes.</summary>
    public static Color ToColor(Vector4 color) => new(
        (byte)MathF.Round(Math.Clamp(color.X, 0f, 1f) * 255f), (byte)MathF.Round(Math.Clamp(color.Y, 0f, 1f) * 255f),
        (byte)MathF.Round(Math.Clamp(color.Z, 0f, 1f) * 255f), (byte)MathF.Round(Math.Clamp(color.W, 0f, 1f) * 255f));

    private static Vector2 Flip(float u, float v) => new(u, 1f - v);

    private static void FanVertex(in ScreenQuad quad, Vector2 fraction) =>
        Vertex(quad.PointAt(fraction.X, fraction.Y), Flip(fraction.X, fraction.Y));

    private static void Vertex(Vector2 point, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(point.X, Screen.Height - point.Y);
    }
}
