using Buildtown.Engine;

namespace Buildtown.Game.Ads;

/// <summary>Test-screen buttons that drive the cross-promotion overlay by hand.</summary>
public sealed class TestPromo : Component
{
    /// <summary>Shows the overlay.</summary>
    public void btnPlendoShowAds() => SceneObject.FindObjectOfType<CrossPromo>()?.showPlendoAds();

    /// <summary>Prepares the overlay's next game.</summary>
    public void btnPlendoRequestAds() => SceneObject.FindObjectOfType<CrossPromo>()?.requestPlendoAds();
}
