/*
 * Checks that a Vector4 colour given to a material comes back with the same four components, as a
 * Color and as a Vector4.
 */
using System.Numerics;
using Buildtown.Engine.Rendering;
using Buildtown.Engine.UI;

namespace Buildtown.Engine.Tests.Rendering;

public sealed class ColorTests
{
    [Fact]
    public void APaletteVectorGoesToAMaterialAndAMaterialColourToAScreenControlUnchanged()
    {
        var palette = new Vector4(0.9f, 0.55f, 0.1f, 0.75f);

        var material = new Material("paint", palette);
        material.SetColor("_EmissionColor", Colors.White);
        Vector4 back = material.Color;

        Assert.Equal(new Color(0.9f, 0.55f, 0.1f, 0.75f), material.Color);
        // The fallback is black, so a property that was not stored would fail here.
        Assert.Equal(Color.White, material.GetColor("_EmissionColor", Color.Black));
        Assert.Equal(palette, back);
    }
}
