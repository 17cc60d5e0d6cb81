using Buildtown.Engine;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// Goes on to level <c>next</c> from the level just played: done at once if that level has already started (a house
/// room goes on by its own next button), else a click on the won level's result panel's next button and a wait
/// until the level has started.
/// </summary>
internal sealed class OnToLevelStep(int next) : AutoplayStep($"on to level {next}")
{
    private readonly PressStep _nextButton = new(MenuRoute.NextButton);
    private bool _pressed;

    protected internal override string Waiting =>
        _pressed ? $"level {next} has not started after the next button" : _nextButton.Waiting;

    protected internal override void Begin()
    {
        _pressed = false;
        _nextButton.Begin();
    }

    protected internal override bool Advance()
    {
        if (SceneManager.ActiveName == SceneNames.GamePlay && SceneObject.FindObjectOfType<LevelManager>()?.curLevel == next) return true;
        if (!_pressed) _pressed = _nextButton.Advance();
        return false;
    }

    protected internal override void End() => _nextButton.End();
}
