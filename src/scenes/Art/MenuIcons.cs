/*
 * Draws five white button icons in code, each held in a Lazy that runs its drawing on the first
 * read of the matching property and hands back the same Sprite afterwards. Every drawing starts
 * from a fresh Painter and ends in ToSprite. Coordinates are fractions of the square canvas, with
 * y growing downwards.
 */
using System.Numerics;
using Buildtown.Engine.UI;
using Buildtown.Engine.UI.Sprites;

namespace Buildtown.Scenes.Art;

/// <summary>The white icons of the main menu's buttons that the engine's icon set has no match for; tinted by the image.</summary>
public static class MenuIcons
{
    private static readonly Vector4 Solid = Colors.White;

    private static readonly Lazy<Sprite> StarIcon = new(() =>
    {
        // Ten corners alternate between tip and notch, so even indices lie on the outer radius and
        // odd ones on the inner.
        var corners = new Vector2[10];
        for (var i = 0; i < corners.Length; i++)
        {
            // Starting at -90 degrees puts the first tip straight up; each step adds 36 degrees.
            var angle = -MathF.PI / 2 + i * MathF.PI / 5;
            var radius = i % 2 == 0 ? 0.44f : 0.19f;
            // The centre sits at 0.53 because the star reaches 0.44 up but only about 0.36 down,
            // which leaves nearly equal margins (0.09 and 0.11).
            corners[i] = new Vector2(0.5f, 0.53f) + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return Painter().Polygon(Solid, corners).ToSprite("star");
    });

    private static readonly Lazy<Sprite> MoreGamesIcon = new(() => Painter()
        .RoundedRect(0.16f, 0.16f, 0.3f, 0.3f, 0.07f, Solid).RoundedRect(0.54f, 0.16f, 0.3f, 0.3f, 0.07f, Solid)
        .RoundedRect(0.16f, 0.54f, 0.3f, 0.3f, 0.07f, Solid).RoundedRect(0.54f, 0.54f, 0.3f, 0.3f, 0.07f, Solid)
        .ToSprite("more games"));

    /// <summary>
    /// The arc runs 300 degrees, leaving a 60-degree gap centred on the top for the upright bar to
    /// pass through.
    /// </summary>
    private static readonly Lazy<Sprite> ExitIcon = new(() => Painter()
        .Ring(0.5f, 0.54f, 0.34f, 0.1f, Solid, -60f, 240f)
        .Line(new Vector2(0.5f, 0.12f), new Vector2(0.5f, 0.5f), 0.1f, Solid)
        .ToSprite("exit"));

    /// <summary>
    /// The arc ends at 400, that is 40 degrees, near (0.67, 0.50), where the first line picks up
    /// the stroke; move one and the other must follow.
    /// </summary>
    private static readonly Lazy<Sprite> HelpIcon = new(() => Painter()
        .Ring(0.5f, 0.36f, 0.22f, 0.11f, Solid, 160f, 400f)
        .Line(new Vector2(0.66f, 0.5f), new Vector2(0.5f, 0.62f), 0.11f, Solid)
        .Line(new Vector2(0.5f, 0.62f), new Vector2(0.5f, 0.66f), 0.11f, Solid)
        .Circle(0.5f, 0.84f, 0.07f, Solid)
        .ToSprite("help"));

    private static readonly Lazy<Sprite> SettingsIcon = new(() =>
    {
        var painter = Painter().Ring(0.5f, 0.5f, 0.34f, 0.19f, Solid);
        const int teeth = 8;
        for (var i = 0; i < teeth; i++)
        {
            var direction = new Vector2(MathF.Cos(i * MathF.Tau / teeth), MathF.Sin(i * MathF.Tau / teeth));
            // Teeth start at 0.3, inside the ring's 0.34 radius, so they join it without a gap.
            painter.Line(new Vector2(0.5f) + direction * 0.3f, new Vector2(0.5f) + direction * 0.45f, 0.16f, Solid);
        }
        return painter.ToSprite("settings");
    });

    /// <summary>A five-pointed star: rating.</summary>
    public static Sprite Star => StarIcon.Value;

    /// <summary>Four tiles: more games.</summary>
    public static Sprite MoreGames => MoreGamesIcon.Value;

    /// <summary>A power symbol: leaving the game.</summary>
    public static Sprite Exit => ExitIcon.Value;

    /// <summary>A question mark: help.</summary>
    public static Sprite Help => HelpIcon.Value;

    /// <summary>A cog wheel: the settings.</summary>
    public static Sprite Settings => SettingsIcon.Value;

    private static SpritePainter Painter() => new(128, 128);
}
