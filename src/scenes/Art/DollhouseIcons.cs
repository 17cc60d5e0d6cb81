using System.Numerics;
using Buildtown.Engine.UI;
using Buildtown.Engine.UI.Sprites;

namespace Buildtown.Scenes.Art;

/// <summary>The white pictures of the dollhouse's part buttons, for tinting: a window, a fence and a door. Painter
/// units run from the top left corner.</summary>
public static class DollhouseIcons
{
    private static readonly Vector4 Solid = Colors.White;
    private static readonly Vector4 Detail = new(0.45f, 0.45f, 0.45f, 1f);

    private static readonly Lazy<Sprite> WindowSprite = new(() => new SpritePainter(Icons.Size, Icons.Size)
        .RoundedRect(0.16f, 0.14f, 0.68f, 0.66f, 0.05f, Solid)
        .RoundedRect(0.24f, 0.22f, 0.22f, 0.22f, 0.02f, Detail)
        .RoundedRect(0.54f, 0.22f, 0.22f, 0.22f, 0.02f, Detail)
        .RoundedRect(0.24f, 0.5f, 0.22f, 0.22f, 0.02f, Detail)
        .RoundedRect(0.54f, 0.5f, 0.22f, 0.22f, 0.02f, Detail)
        .RoundedRect(0.1f, 0.8f, 0.8f, 0.08f, 0.02f, Solid)
        .ToSprite("dollhouse window"));

    private static readonly Lazy<Sprite> FenceSprite = new(() =>
    {
        var painter = new SpritePainter(Icons.Size, Icons.Size)
            .RoundedRect(0.08f, 0.4f, 0.84f, 0.08f, 0.02f, Solid)
            .RoundedRect(0.08f, 0.64f, 0.84f, 0.08f, 0.02f, Solid);
        for (var i = 0; i < 4; i++)
        {
            var x = 0.12f + 0.21f * i;
            painter.Polygon(Solid, new Vector2(x, 0.28f), new Vector2(x + 0.07f, 0.18f), new Vector2(x + 0.14f, 0.28f),
                new Vector2(x + 0.14f, 0.88f), new Vector2(x, 0.88f));
        }
        return painter.ToSprite("dollhouse fence");
    });

    private static readonly Lazy<Sprite> DoorSprite = new(() => new SpritePainter(Icons.Size, Icons.Size)
        .RoundedRect(0.24f, 0.1f, 0.52f, 0.8f, 0.06f, Solid)
        .RoundedRect(0.32f, 0.18f, 0.36f, 0.28f, 0.03f, Detail)
        .RoundedRect(0.32f, 0.52f, 0.36f, 0.3f, 0.03f, Detail)
        .Circle(0.64f, 0.5f, 0.04f, Solid)
        .ToSprite("dollhouse door"));

    /// <summary>A window with four panes on a sill.</summary>
    public static Sprite Window => WindowSprite.Value;

    /// <summary>Four pickets on two rails.</summary>
    public static Sprite Fence => FenceSprite.Value;

    /// <summary>A panelled door with its knob.</summary>
    public static Sprite Door => DoorSprite.Value;
}
