using System.Collections.Concurrent;
using System.Numerics;
using Buildtown.Engine.UI;
using Buildtown.Engine.UI.Sprites;

namespace Buildtown.Scenes.Art;

/// <summary>
/// The icons of the game's buttons, drawn by code in white (details in half-transparent white) so that an image's
/// colour tints them. Each icon is drawn once at <see cref="Size"/> pixels and shared.
/// </summary>
public static class Icons
{
    /// <summary>The side of every icon in pixels.</summary>
    public const int Size = 64;

    private static readonly ConcurrentDictionary<string, Sprite> Made = new(StringComparer.Ordinal);
    private static readonly Vector4 Solid = Colors.White;
    private static readonly Vector4 Detail = new(1f, 1f, 1f, 0.55f);
    private static readonly Vector4 Shade = new(0f, 0f, 0f, 0.45f);

    /// <summary>An arrow pointing <paramref name="direction"/>.</summary>
    public static Sprite Arrow(ArrowDirection direction) => Make("arrow " + direction.ToString().ToLowerInvariant(), p =>
    {
        var points = new[] { V(0.5f, 0.12f), V(0.88f, 0.52f), V(0.64f, 0.52f), V(0.64f, 0.88f), V(0.36f, 0.88f), V(0.36f, 0.52f), V(0.12f, 0.52f) };
        p.Polygon(Solid, points.Select(point => Turn(point, direction)).ToArray());
    });

    /// <summary>A crane hook.</summary>
    public static Sprite Hook => Make("hook", p => p
        .Line(V(0.55f, 0.06f), V(0.55f, 0.2f), 0.06f, Solid)
        .RoundedRect(0.43f, 0.18f, 0.24f, 0.14f, 0.04f, Solid)
        .Line(V(0.55f, 0.3f), V(0.55f, 0.62f), 0.1f, Solid)
        .Ring(0.38f, 0.62f, 0.22f, 0.1f, Solid, 0f, 200f)
        .Polygon(Solid, V(0.12f, 0.6f), V(0.22f, 0.46f), V(0.26f, 0.62f)));

    /// <summary>A load dropping onto the ground: the drop button.</summary>
    public static Sprite Drop => Make("drop", p => p
        .Polygon(Solid, V(0.5f, 0.72f), V(0.78f, 0.42f), V(0.6f, 0.42f), V(0.6f, 0.1f), V(0.4f, 0.1f), V(0.4f, 0.42f), V(0.22f, 0.42f))
        .RoundedRect(0.14f, 0.8f, 0.72f, 0.08f, 0.03f, Solid));

    /// <summary>A camera: the change-camera button.</summary>
    public static Sprite Camera => Make("camera", p => p
        .RoundedRect(0.1f, 0.3f, 0.8f, 0.52f, 0.08f, Solid)
        .RoundedRect(0.34f, 0.2f, 0.3f, 0.14f, 0.04f, Solid)
        .Circle(0.5f, 0.56f, 0.17f, Shade)
        .Circle(0.5f, 0.56f, 0.1f, Detail));

    /// <summary>Two arrows chasing each other round: the switch-vehicle button.</summary>
    public static Sprite SwitchVehicle => Make("switch vehicle", p => p
        .Ring(0.5f, 0.5f, 0.36f, 0.09f, Solid, 200f, 340f)
        .Ring(0.5f, 0.5f, 0.36f, 0.09f, Solid, 20f, 160f)
        .Polygon(Solid, V(0.86f, 0.3f), V(0.94f, 0.5f), V(0.72f, 0.48f))
        .Polygon(Solid, V(0.14f, 0.7f), V(0.06f, 0.5f), V(0.28f, 0.52f)));

    /// <summary>Two bars: the pause button.</summary>
    public static Sprite Pause => Make("pause", p => p
        .RoundedRect(0.24f, 0.18f, 0.18f, 0.64f, 0.05f, Solid)
        .RoundedRect(0.58f, 0.18f, 0.18f, 0.64f, 0.05f, Solid));

    /// <summary>A triangle pointing right: the play and resume buttons.</summary>
    public static Sprite Play => Make("play", p => p.Polygon(Solid, V(0.3f, 0.16f), V(0.84f, 0.5f), V(0.3f, 0.84f)));

    /// <summary>A closed padlock.</summary>
    public static Sprite Lock => Make("lock", p => DrawLock(p, 0f, 1f));

    /// <summary>The left half of the padlock, for locks that slide apart.</summary>
    public static Sprite LockLeftHalf => Make("lock left half", p => DrawLock(p, 0f, 0.5f));

    /// <summary>The right half of the padlock.</summary>
    public static Sprite LockRightHalf => Make("lock right half", p => DrawLock(p, 0.5f, 1f));

    /// <summary>A stop sign: the stop half of the stop/go button.</summary>
    public static Sprite Stop => Make("stop", p =>
    {
        var corners = Enumerable.Range(0, 8)
            .Select(i => V(0.5f + 0.42f * MathF.Cos((22.5f + 45f * i) * MathF.PI / 180f), 0.5f + 0.42f * MathF.Sin((22.5f + 45f * i) * MathF.PI / 180f)))
            .ToArray();
        p.Polygon(Solid, corners).RoundedRect(0.24f, 0.44f, 0.52f, 0.12f, 0.03f, Shade);
    });

    /// <summary>A round sign with a forward triangle: the go half of the stop/go button.</summary>
    public static Sprite Go => Make("go", p => p
        .Ring(0.5f, 0.5f, 0.42f, 0.08f, Solid)
        .Polygon(Solid, V(0.4f, 0.3f), V(0.7f, 0.5f), V(0.4f, 0.7f)));

    /// <summary>A tick: done, chosen.</summary>
    public static Sprite Tick => Make("tick", p => p.Lines(0.13f, Solid, V(0.18f, 0.52f), V(0.42f, 0.76f), V(0.84f, 0.26f)));

    /// <summary>The icon of a furnishing category.</summary>
    public static Sprite Furnishing(FurnishingIcon kind) =>
        Make("furnishing " + kind.ToString().ToLowerInvariant(), p => FurnishingDrawings.Draw(p, kind, Solid, Shade));

    /// <summary>
    /// A white panel with rounded corners and a darker rim, <paramref name="pixels"/> on a side, sliced so that
    /// the corners keep their size however the panel is stretched.
    /// </summary>
    public static Sprite RoundedPanel(int pixels = 48, float cornerFraction = 0.3f) => Made.GetOrAdd($"panel {pixels} {cornerFraction}", _ =>
    {
        var painter = new SpritePainter(pixels, pixels)
            .RoundedRect(0f, 0f, 1f, 1f, cornerFraction, new Vector4(0.8f, 0.8f, 0.8f, 1f))
            .RoundedRect(0.04f, 0.04f, 0.92f, 0.92f, cornerFraction * 0.85f, Solid);
        var border = MathF.Ceiling(pixels * cornerFraction);
        return painter.ToSprite("rounded panel", new Vector4(border));
    });

    /// <summary>A button face: a rounded panel with a lighter top half, sliced like <see cref="RoundedPanel"/>.</summary>
    public static Sprite RoundedButton(int pixels = 48) => Made.GetOrAdd($"button {pixels}", _ =>
    {
        var painter = new SpritePainter(pixels, pixels)
            .RoundedRect(0f, 0.04f, 1f, 0.96f, 0.35f, new Vector4(0.62f, 0.62f, 0.62f, 1f))
            .RoundedRect(0f, 0f, 1f, 0.9f, 0.35f, Solid)
            .RoundedRect(0.08f, 0.06f, 0.84f, 0.36f, 0.2f, new Vector4(1f, 1f, 1f, 0.6f));
        return painter.ToSprite("rounded button", new Vector4(MathF.Ceiling(pixels * 0.36f)));
    });

    /// <summary>Every icon above, for pickers and debug dumps.</summary>
    public static IEnumerable<Sprite> All()
    {
        foreach (var direction in Enum.GetValues<ArrowDirection>()) yield return Arrow(direction);
        foreach (var sprite in new[] { Hook, Drop, Camera, SwitchVehicle, Pause, Play, Lock, LockLeftHalf, LockRightHalf, Stop, Go, Tick })
            yield return sprite;
        foreach (var kind in Enum.GetValues<FurnishingIcon>()) yield return Furnishing(kind);
        yield return RoundedPanel();
        yield return RoundedButton();
    }

    /// <summary>Writes every icon as a PNG file named after it into <paramref name="directory"/>, to look at them.</summary>
    public static void DumpPng(string directory)
    {
        Directory.CreateDirectory(directory);
        foreach (var sprite in All())
            File.WriteAllBytes(Path.Combine(directory, sprite.Name.Replace(' ', '-') + ".png"), sprite.Pixels.EncodePng());
    }

    private static Sprite Make(string name, Action<SpritePainter> draw) => Made.GetOrAdd(name, _ =>
    {
        var painter = new SpritePainter(Size, Size);
        draw(painter);
        return painter.ToSprite(name);
    });

    private static void DrawLock(SpritePainter p, float from, float to)
    {
        // Each half is the whole lock clipped to its side, so the halves meet without a seam.
        var full = new SpritePainter(Size, Size)
            .Ring(0.5f, 0.4f, 0.24f, 0.08f, Solid, 180f, 360f)
            .Line(V(0.26f + 0.04f, 0.4f), V(0.3f, 0.5f), 0.08f, Solid)
            .Line(V(0.7f, 0.4f), V(0.7f, 0.5f), 0.08f, Solid)
            .RoundedRect(0.18f, 0.46f, 0.64f, 0.44f, 0.08f, Solid)
            .Circle(0.5f, 0.64f, 0.06f, Shade)
            .RoundedRect(0.47f, 0.64f, 0.06f, 0.14f, 0.02f, Shade);
        var left = (int)(from * Size);
        var right = (int)(to * Size);
        for (var y = 0; y < Size; y++)
        for (var x = left; x < right; x++)
            p.Pixels.SetPixel(x, y, full.Pixels.GetPixel(x, y));
    }

    private static Vector2 Turn(Vector2 point, ArrowDirection direction)
    {
        var offset = point - new Vector2(0.5f);
        var turned = direction switch
        {
            ArrowDirection.Down => new Vector2(-offset.X, -offset.Y),
            ArrowDirection.Left => new Vector2(offset.Y, -offset.X),
            ArrowDirection.Right => new Vector2(-offset.Y, offset.X),
            _ => offset,
        };
        return turned + new Vector2(0.5f);
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
