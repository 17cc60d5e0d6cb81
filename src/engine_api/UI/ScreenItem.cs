namespace Buildtown.Engine.UI;

/// <summary>A shown graphic in drawing order, with what the canvas groups above it make of it.</summary>
internal readonly record struct ScreenItem(Graphic Graphic, float GroupAlpha, bool TakesHits);
