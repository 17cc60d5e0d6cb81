using Buildtown.Engine;
using Buildtown.Engine.Imaging;

namespace Buildtown.Game.Ads.Controls;

/// <summary>A control that shows a picture as it is.</summary>
public sealed class RawImage : Component
{
    /// <summary>The picture shown; none draws an empty frame.</summary>
    public DecodedImage? texture;
}
