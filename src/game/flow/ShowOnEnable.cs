using Buildtown.Engine;

namespace Buildtown.Game.Flow;

/// <summary>Shows <see cref="objects"/> whenever its own object is shown: controls that belong to a stage appear with
/// the stage's marker, whichever task shows it.</summary>
public sealed class ShowOnEnable : Component
{
    /// <summary>The objects shown with this one.</summary>
    public SceneObject[] objects = Array.Empty<SceneObject>();

    protected override void OnEnable() => objects.SetAllActive(true);
}
