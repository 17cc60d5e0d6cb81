using Buildtown.Engine.Rendering;
using Raylib_cs;

namespace Buildtown.Desktop.Rendering;

/// <summary>Draws lines and ropes as thin unlit tubes, one per segment; Raylib gathers them into few draw calls.</summary>
internal static class LinePainter
{
    private const int Sides = 6;

    public static void Paint(IReadOnlyList<LineRenderer> lines)
    {
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            if (line.PositionCount < 2) continue;
            var color = RightHanded.Color(line.Color);
            var radius = line.Width * 0.5f;
            var from = RightHanded.Point(line.GetWorldPosition(0));
            for (var i = 1; i < line.PositionCount; i++)
            {
                var to = RightHanded.Point(line.GetWorldPosition(i));
                Raylib.DrawCylinderEx(from, to, radius, radius, Sides, color);
                from = to;
            }
        }
    }
}
