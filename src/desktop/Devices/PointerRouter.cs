using System.Numerics;
using Buildtown.Desktop.Adverts;
using Buildtown.Engine.Packages.Ads;
using Buildtown.Engine.UI;

namespace Buildtown.Desktop.Devices;

/// <summary>
/// Hands the mouse to whoever it belongs to, once per frame: a press on an advert goes to the advert and the game
/// sees none of it; every other press is the game's pointer. Presses and releases that came between two frames are
/// handed on first, in their order, so none is lost.
/// </summary>
internal sealed class PointerRouter
{
    private bool _wasDown;
    private bool _advertHasPress;

    /// <summary>Takes the mouse's <paramref name="position"/> (engine screen space) and button state for this frame.</summary>
    public void Update(Vector2 position, bool down) => Update([], position, down);

    /// <summary>Takes the presses and releases since the last frame (engine screen space), then the mouse's
    /// <paramref name="position"/> and button state for this frame.</summary>
    public void Update(IReadOnlyList<MouseButtonChange> changes, Vector2 position, bool down)
    {
        for (var i = 0; i < changes.Count; i++) Take(changes[i].Position, changes[i].Down);
        Take(position, down);
    }

    private void Take(Vector2 position, bool down)
    {
        if (down && !_wasDown) _advertHasPress = AdvertPress.Take(TestAdNetwork.Shown, position, Screen.Width, Screen.Height);

        if (_advertHasPress) Pointer.MoveTo(position);
        else Pointer.Set(position, down);
        if (!down) _advertHasPress = false;
        _wasDown = down;
    }
}
