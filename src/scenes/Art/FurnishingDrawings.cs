/*
 * Paints one furnishing category as a small flat picture onto a painter supplied by the caller.
 * Icons.Furnishing reaches Draw through its name-keyed cache, handing over a new 64-pixel square
 * painter, opaque white as solid and black at 0.45 alpha as shade. One switch picks the picture,
 * and each case chains its shapes onto that painter, which the caller then turns into a sprite.
 * Coordinates are fractions of the side, so 0.03 is about 2 pixels at that size. Nothing is kept
 * between calls.
 */
using System.Numerics;
using Buildtown.Engine.UI.Sprites;

namespace Buildtown.Scenes.Art;

/// <summary>The drawings of the furnishing icons, in units of the icon's side (y downwards).</summary>
internal static class FurnishingDrawings
{
    /// <summary>
    /// Shapes land in call order, so a shade detail has to come after the solid body it marks. The
    /// switch has no default: a kind without a case leaves the painter untouched and yields a blank
    /// icon that the cache then keeps, so a new FurnishingIcon value needs its case here.
    /// </summary>
    public static void Draw(SpritePainter p, FurnishingIcon kind, Vector4 solid, Vector4 shade)
    {
        switch (kind)
        {
            case FurnishingIcon.Bed:
                // The headboard and the foot leg both end at y 0.8, and the pillow's bottom edge
                // (0.42 + 0.1) sits exactly on the mattress top at 0.52.
                p.RoundedRect(0.1f, 0.3f, 0.1f, 0.5f, 0.03f, solid).RoundedRect(0.1f, 0.52f, 0.8f, 0.18f, 0.03f, solid)
                    .RoundedRect(0.22f, 0.42f, 0.2f, 0.1f, 0.04f, solid).RoundedRect(0.8f, 0.62f, 0.08f, 0.18f, 0.02f, solid);
                break;
            case FurnishingIcon.Wardrobe:
                p.RoundedRect(0.2f, 0.1f, 0.6f, 0.78f, 0.04f, solid).Line(V(0.5f, 0.14f), V(0.5f, 0.84f), 0.03f, shade)
                    .Circle(0.44f, 0.5f, 0.03f, shade).Circle(0.56f, 0.5f, 0.03f, shade);
                break;
            case FurnishingIcon.Lamp:
                p.Polygon(solid, V(0.32f, 0.4f), V(0.4f, 0.12f), V(0.6f, 0.12f), V(0.68f, 0.4f))
                    .Line(V(0.5f, 0.4f), V(0.5f, 0.82f), 0.05f, solid).RoundedRect(0.34f, 0.82f, 0.32f, 0.07f, 0.03f, solid);
                break;
            case FurnishingIcon.Table:
                // The legs start at 0.44, inside the top that ends at 0.46, so no gap shows at the
                // joint.
                p.RoundedRect(0.1f, 0.36f, 0.8f, 0.1f, 0.03f, solid).RoundedRect(0.16f, 0.44f, 0.07f, 0.42f, 0.02f, solid)
                    .RoundedRect(0.77f, 0.44f, 0.07f, 0.42f, 0.02f, solid);
                break;
            case FurnishingIcon.SideTable:
                p.RoundedRect(0.26f, 0.4f, 0.48f, 0.46f, 0.04f, solid).Line(V(0.3f, 0.62f), V(0.7f, 0.62f), 0.03f, shade)
                    .Circle(0.5f, 0.52f, 0.03f, shade).Circle(0.5f, 0.74f, 0.03f, shade);
                break;
            case FurnishingIcon.DressingTable:
                // The shade disc on the larger solid one leaves a mirror rim 0.06 wide.
                p.Circle(0.5f, 0.3f, 0.18f, solid).Circle(0.5f, 0.3f, 0.12f, shade).RoundedRect(0.14f, 0.5f, 0.72f, 0.1f, 0.03f, solid)
                    .RoundedRect(0.18f, 0.58f, 0.22f, 0.3f, 0.03f, solid).RoundedRect(0.6f, 0.58f, 0.22f, 0.3f, 0.03f, solid);
                break;
            case FurnishingIcon.Chair:
                // A side view: the tall bar is both backrest and rear leg, so only the front leg
                // is drawn separately.
                p.RoundedRect(0.3f, 0.1f, 0.08f, 0.78f, 0.03f, solid).RoundedRect(0.3f, 0.48f, 0.42f, 0.09f, 0.03f, solid)
                    .RoundedRect(0.64f, 0.5f, 0.08f, 0.38f, 0.03f, solid);
                break;
            case FurnishingIcon.Sofa:
                p.RoundedRect(0.18f, 0.3f, 0.64f, 0.3f, 0.06f, solid).RoundedRect(0.08f, 0.44f, 0.16f, 0.34f, 0.05f, solid)
                    .RoundedRect(0.76f, 0.44f, 0.16f, 0.34f, 0.05f, solid).RoundedRect(0.2f, 0.56f, 0.6f, 0.2f, 0.04f, solid)
                    .Line(V(0.5f, 0.58f), V(0.5f, 0.74f), 0.025f, shade);
                break;
            case FurnishingIcon.Carpet:
                p.Polygon(solid, V(0.2f, 0.36f), V(0.92f, 0.36f), V(0.8f, 0.7f), V(0.08f, 0.7f))
                    .Polygon(shade, V(0.28f, 0.44f), V(0.8f, 0.44f), V(0.73f, 0.62f), V(0.2f, 0.62f));
                break;
            case FurnishingIcon.Curtain:
                // The right curtain is the left one with each x replaced by 1 - x, so change both
                // together.
                p.RoundedRect(0.08f, 0.1f, 0.84f, 0.06f, 0.02f, solid)
                    .Polygon(solid, V(0.12f, 0.16f), V(0.44f, 0.16f), V(0.28f, 0.52f), V(0.36f, 0.88f), V(0.12f, 0.88f))
                    .Polygon(solid, V(0.56f, 0.16f), V(0.88f, 0.16f), V(0.88f, 0.88f), V(0.64f, 0.88f), V(0.72f, 0.52f));
                break;
            case FurnishingIcon.Window:
                p.RoundedRect(0.16f, 0.12f, 0.68f, 0.76f, 0.04f, solid).RoundedRect(0.22f, 0.18f, 0.25f, 0.31f, 0.02f, shade)
                    .RoundedRect(0.53f, 0.18f, 0.25f, 0.31f, 0.02f, shade).RoundedRect(0.22f, 0.51f, 0.25f, 0.31f, 0.02f, shade)
                    .RoundedRect(0.53f, 0.51f, 0.25f, 0.31f, 0.02f, shade);
                break;
            case FurnishingIcon.Wall:
                // Four courses of bricks in steps of 0.19, each brick 0.16 high, which leaves
                // joints of 0.03. Column -1 supplies the part brick at the left end of the odd
                // rows.
                for (var row = 0; row < 4; row++)
                for (var column = -1; column < 3; column++)
                {
                    // Bricks repeat every 0.28, and odd rows shift by half of that, 0.14, for the
                    // staggered bond.
                    var x = 0.1f + column * 0.28f + (row % 2) * 0.14f;
                    // Clipping to 0.1 and 0.9 keeps the wall's sides straight. In row 1, column -1
                    // starts at -0.04 and is cut to 0.1 to 0.21, while column 2 runs from 0.8 and
                    // is cut at 0.9.
                    var left = MathF.Max(0.1f, x);
                    var right = MathF.Min(0.9f, x + 0.25f);
                    // Drops bricks that clipping has left empty or as slivers: in even rows column
                    // -1 would end at 0.07, left of the wall, giving a negative width.
                    if (right - left > 0.02f) p.RoundedRect(left, 0.14f + row * 0.19f, right - left, 0.16f, 0.02f, solid);
                }
                break;
            case FurnishingIcon.Floor:
                // The three board lines divide the top edge into steps of 0.1 and the bottom edge
                // into steps of 0.22, so they fan out with the slanted sides and suggest depth.
                p.Polygon(solid, V(0.3f, 0.3f), V(0.7f, 0.3f), V(0.94f, 0.8f), V(0.06f, 0.8f))
                    .Line(V(0.5f, 0.3f), V(0.5f, 0.8f), 0.025f, shade).Line(V(0.4f, 0.3f), V(0.28f, 0.8f), 0.025f, shade)
                    .Line(V(0.6f, 0.3f), V(0.72f, 0.8f), 0.025f, shade).Line(V(0.2f, 0.55f), V(0.8f, 0.55f), 0.025f, shade);
                break;
            case FurnishingIcon.Fan:
                // The blades' inner corners lie within the hub's radius of 0.08, so the blades
                // join it without a gap.
                p.Line(V(0.5f, 0.08f), V(0.5f, 0.36f), 0.04f, solid).Circle(0.5f, 0.42f, 0.08f, solid)
                    .Polygon(solid, V(0.44f, 0.4f), V(0.06f, 0.34f), V(0.06f, 0.46f), V(0.44f, 0.46f))
                    .Polygon(solid, V(0.56f, 0.4f), V(0.94f, 0.34f), V(0.94f, 0.46f), V(0.56f, 0.46f));
                break;
            case FurnishingIcon.Fridge:
                p.RoundedRect(0.26f, 0.08f, 0.48f, 0.84f, 0.06f, solid).Line(V(0.3f, 0.38f), V(0.7f, 0.38f), 0.03f, shade)
                    .Line(V(0.34f, 0.2f), V(0.34f, 0.3f), 0.035f, shade).Line(V(0.34f, 0.46f), V(0.34f, 0.6f), 0.035f, shade);
                break;
            case FurnishingIcon.UpperCabinet:
                p.RoundedRect(0.08f, 0.14f, 0.84f, 0.4f, 0.04f, solid).Line(V(0.36f, 0.18f), V(0.36f, 0.5f), 0.03f, shade)
                    .Line(V(0.64f, 0.18f), V(0.64f, 0.5f), 0.03f, shade).Line(V(0.08f, 0.8f), V(0.92f, 0.8f), 0.04f, shade);
                break;
            case FurnishingIcon.LowerCabinet:
                p.RoundedRect(0.06f, 0.4f, 0.88f, 0.08f, 0.02f, solid).RoundedRect(0.1f, 0.48f, 0.8f, 0.4f, 0.03f, solid)
                    .Line(V(0.5f, 0.52f), V(0.5f, 0.84f), 0.03f, shade).Circle(0.44f, 0.62f, 0.025f, shade).Circle(0.56f, 0.62f, 0.025f, shade);
                break;
            case FurnishingIcon.TvCabinet:
                p.RoundedRect(0.16f, 0.12f, 0.68f, 0.42f, 0.04f, solid).RoundedRect(0.2f, 0.16f, 0.6f, 0.34f, 0.02f, shade)
                    .RoundedRect(0.08f, 0.62f, 0.84f, 0.24f, 0.03f, solid).Line(V(0.5f, 0.64f), V(0.5f, 0.84f), 0.03f, shade);
                break;
            case FurnishingIcon.Painting:
                // Three layers: the frame, the shaded canvas, then hills and a sun in solid again,
                // which would be darkened if the canvas came after them.
                p.RoundedRect(0.12f, 0.18f, 0.76f, 0.64f, 0.03f, solid).RoundedRect(0.18f, 0.24f, 0.64f, 0.52f, 0.02f, shade)
                    .Polygon(solid, V(0.2f, 0.74f), V(0.42f, 0.42f), V(0.56f, 0.6f), V(0.66f, 0.5f), V(0.8f, 0.74f))
                    .Circle(0.68f, 0.34f, 0.05f, solid);
                break;
            case FurnishingIcon.Toilet:
                p.RoundedRect(0.56f, 0.1f, 0.22f, 0.42f, 0.04f, solid).RoundedRect(0.16f, 0.46f, 0.62f, 0.14f, 0.06f, solid)
                    .Polygon(solid, V(0.24f, 0.6f), V(0.7f, 0.6f), V(0.6f, 0.88f), V(0.34f, 0.88f));
                break;
            case FurnishingIcon.Basin:
                p.Polygon(solid, V(0.12f, 0.44f), V(0.88f, 0.44f), V(0.74f, 0.62f), V(0.26f, 0.62f))
                    .RoundedRect(0.44f, 0.62f, 0.12f, 0.28f, 0.03f, solid).Lines(0.05f, solid, V(0.5f, 0.44f), V(0.5f, 0.22f), V(0.64f, 0.22f));
                break;
            case FurnishingIcon.Mirror:
                // The solid stroke is a glint and has to follow the shaded glass. The handle
                // starts at 0.8, the disc's lowest point (0.46 + 0.34).
                p.Circle(0.5f, 0.46f, 0.34f, solid).Circle(0.5f, 0.46f, 0.27f, shade)
                    .Line(V(0.38f, 0.38f), V(0.46f, 0.28f), 0.04f, solid).Line(V(0.5f, 0.8f), V(0.5f, 0.92f), 0.05f, solid);
                break;
            case FurnishingIcon.Bathtub:
                // The last polyline is the tap: it rises from the rim at 0.46, crosses over the
                // tub and ends pointing down at 0.26.
                p.RoundedRect(0.06f, 0.46f, 0.88f, 0.08f, 0.03f, solid)
                    .Polygon(solid, V(0.1f, 0.54f), V(0.9f, 0.54f), V(0.82f, 0.78f), V(0.18f, 0.78f))
                    .Line(V(0.26f, 0.78f), V(0.22f, 0.88f), 0.05f, solid).Line(V(0.74f, 0.78f), V(0.78f, 0.88f), 0.05f, solid)
                    .Lines(0.05f, solid, V(0.16f, 0.46f), V(0.16f, 0.18f), V(0.3f, 0.18f), V(0.3f, 0.26f));
                break;
        }
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
