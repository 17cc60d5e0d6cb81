using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.UI;
using Buildtown.Game.Autoplay;
using Buildtown.Game.Controls;

namespace Buildtown.Fuzz;

/// <summary>
/// Plays at random from a seed: holds named axes at random values, taps and holds named keys, presses random shown
/// buttons for a while and drags across free screen area, a few changes a second. It stays in the level: the buttons and
/// keys that leave it or start it again are left alone.
/// </summary>
public sealed class RandomPlayer(int seed)
{
    private static readonly HashSet<string> LeavingKeys = [InputNames.MainMenu, InputNames.Confirm, InputNames.Replay];
    private static readonly HashSet<string> LeavingButtons = ["Main Menu", "Next", "Replay", "Next Room", "Previous Room"];

    private readonly Random _random = new(seed);
    private readonly List<(string Name, int Frames)> _heldAxes = new();
    private readonly List<(string Name, int Frames)> _heldKeys = new();
    private int _pointerFrames;
    private Vector2 _dragStep;

    /// <summary>The last change the player made, in a few words, for a report of what went wrong.</summary>
    public string LastMove { get; private set; } = "none";

    /// <summary>Works the inputs for the next frame.</summary>
    public void PlayFrame()
    {
        Release(_heldAxes, Input.Virtual.ReleaseAxis);
        Release(_heldKeys, Input.Virtual.Release);
        var letGo = _pointerFrames > 0 && --_pointerFrames == 0;
        if (letGo) Pointer.Release();
        else if (_pointerFrames > 0 && _dragStep != Vector2.Zero) Pointer.MoveTo(Pointer.Position + _dragStep);

        // About four changes a second. None in the frame the pointer is let go: a press aimed now would land after the
        // release's click, maybe on what a panel it closed lay over.
        if (letGo || _random.NextDouble() > 4.0 / 60) return;
        switch (_random.Next(10))
        {
            case < 4: HoldAxis(); break;
            case < 6: HoldKey(); break;
            case < 9: PressButton(); break;
            default: Drag(); break;
        }
    }

    /// <summary>Lets go of everything held.</summary>
    public void ReleaseAll()
    {
        Input.Virtual.ReleaseAll();
        Pointer.Release();
        _heldAxes.Clear();
        _heldKeys.Clear();
        _pointerFrames = 0;
    }

    private void HoldAxis()
    {
        var axes = Input.Bindings.Axes.Keys.ToArray();
        if (axes.Length == 0) return;
        var name = axes[_random.Next(axes.Length)];
        var value = (float)(_random.NextDouble() * 2 - 1);
        Input.Virtual.HoldAxis(name, value);
        _heldAxes.Add((name, _random.Next(5, 180)));
        LastMove = $"held '{name}' at {value:F2}";
    }

    private void HoldKey()
    {
        var keys = Input.Bindings.Keys.Keys.Where(k => !LeavingKeys.Contains(k)).ToArray();
        if (keys.Length == 0) return;
        var name = keys[_random.Next(keys.Length)];
        Input.Virtual.Press(name);
        _heldKeys.Add((name, _random.Next(1, 30)));
        LastMove = $"held the key '{name}'";
    }

    private void PressButton()
    {
        if (_pointerFrames > 0) return;
        var shown = SceneObject.FindObjectsOfType<Button>()
            .Where(b => !LeavingButtons.Contains(b.SceneObject.Name))
            .Select(b => (Path: PathOf(b.SceneObject), Point: ShownControls.PressPoint(PathOf(b.SceneObject), out _)))
            .Where(b => b.Point != null)
            .ToArray();
        if (shown.Length == 0) return;
        var (path, point) = shown[_random.Next(shown.Length)];
        Pointer.Press(point!.Value);
        LastMove = $"pressed '{path}'";
        _dragStep = Vector2.Zero;
        _pointerFrames = _random.Next(1, 40);
    }

    private void Drag()
    {
        if (_pointerFrames > 0) return;
        // From free screen area only: a drag that began on a button would work it, maybe one that leaves the level.
        var from = new Vector2(_random.Next(Screen.Width), _random.Next(Screen.Height));
        if (ScreenControls.HitTest(from) != null) return;
        Pointer.Press(from);
        _dragStep = new Vector2(_random.Next(-20, 21), _random.Next(-20, 21));
        LastMove = $"dragged from ({from.X}, {from.Y}) by ({_dragStep.X}, {_dragStep.Y}) a frame";
        _pointerFrames = _random.Next(5, 40);
    }

    private static void Release(List<(string Name, int Frames)> held, Action<string> release)
    {
        for (var i = held.Count - 1; i >= 0; i--)
        {
            var (name, frames) = held[i];
            if (frames > 1)
            {
                held[i] = (name, frames - 1);
                continue;
            }
            release(name);
            held.RemoveAt(i);
        }
    }

    /// <summary>The object's path from its root, which names it uniquely where its name alone may not.</summary>
    private static string PathOf(SceneObject o)
    {
        var names = new List<string>();
        for (var t = o.Transform; t != null; t = t.Parent) names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
