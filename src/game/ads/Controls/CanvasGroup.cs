using Buildtown.Engine;

namespace Buildtown.Game.Ads.Controls;

/// <summary>Fades every control on its object and below: 0 is invisible, 1 fully drawn.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>The opacity, 0 to 1.</summary>
    public float alpha = 1f;
}
