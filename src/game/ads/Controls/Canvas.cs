using Buildtown.Engine;

namespace Buildtown.Game.Ads.Controls;

/// <summary>A screen layer holding controls; drawn while enabled, above canvases of a lower sorting order.</summary>
public sealed class Canvas : Component
{
    /// <summary>The drawing order among canvases: higher is drawn later, on top.</summary>
    public int sortingOrder;
}
