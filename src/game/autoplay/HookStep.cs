using Buildtown.Engine;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// Works a crane's rope until a condition holds: <paramref name="hold"/> holds the rope's key or axis (true) or lets
/// it go (false). While the attach button shows, it taps "Attach", as a player takes the load the hook has met.
/// </summary>
internal sealed class HookStep(string name, Action<bool> hold, string until, Func<bool> done) : AutoplayStep(name)
{
    /// <summary>The attach button's object.</summary>
    public const string AttachButton = "AttachBtn";

    private readonly LevelObject<GameManager> _game = new();

    protected internal override string Waiting => until + " did not come about";

    protected internal override bool Advance()
    {
        if (done()) return true;
        hold(true);
        if (ShownControls.IsShown(_game.Find()?.AttachBtn ?? SceneObject.Find(AttachButton))) Input.Virtual.Tap("Attach");
        return false;
    }

    protected internal override void End() => hold(false);
}
