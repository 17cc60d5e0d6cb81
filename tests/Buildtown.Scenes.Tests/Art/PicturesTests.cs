using System.Numerics;
using Buildtown.Scenes.Art;

namespace Buildtown.Scenes.Tests.Art;

public sealed class PicturesTests
{
    // A point on the wall of each of the city's three buildings, clear of their windows, in fractions of the picture.
    [Theory]
    [InlineData(0.1f, 0.44f)]
    [InlineData(0.38f, 0.21f)]
    [InlineData(0.68f, 0.53f)]
    public void EveryBuildingOfTheCityStandsOutFromTheBlueOfItsCard(float x, float y)
    {
        var city = Pictures.City;
        var wall = city.Pixels.GetPixel((int)(x * city.Width), (int)(y * city.Height));

        Assert.Equal(1f, wall.W);
        Assert.True(Vector3.Distance(new Vector3(wall.X, wall.Y, wall.Z), new Vector3(Palette.Info.X, Palette.Info.Y, Palette.Info.Z)) > 0.3f,
            $"the wall at ({x}, {y}) is {wall}, too near the card's blue");
    }
}
