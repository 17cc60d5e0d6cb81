using Buildtown.Engine;

namespace Buildtown.Game.Ads.Controls;

/// <summary>A control that shows a line of text.</summary>
public sealed class Text : Component
{
    /// <summary>The text shown.</summary>
    public string text = "";
}
