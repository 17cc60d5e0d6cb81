using Buildtown.Engine.UI;

namespace Buildtown.Engine.Controls;

/// <summary>
/// Works the enabled key shortcuts as each frame starts, right after the inputs are sampled: first every key let go
/// releases (and clicks) the button it held, then every key that went down presses the topmost of the buttons bound
/// to it that can be pressed. Releases come first so that a panel a click opens is what this frame's presses find;
/// the buttons a key may press are judged before any of them is pressed, so one press never reaches a second button.
/// </summary>
internal sealed class KeyShortcutSystem : IEngineSystem
{
    /// <summary>The one system; installed by the composition root right after the input system.</summary>
    internal static KeyShortcutSystem Instance { get; } = new();

    private readonly List<KeyShortcut> _enabled = new();
    private readonly List<KeyShortcut> _frame = new();
    private readonly List<KeyShortcut> _candidates = new();
    private readonly List<Graphic> _candidateGraphics = new();
    private readonly HashSet<string> _pressedKeys = new(StringComparer.Ordinal);

    public static void Add(KeyShortcut shortcut)
    {
        if (!Instance._enabled.Contains(shortcut)) Instance._enabled.Add(shortcut);
    }

    public static void Remove(KeyShortcut shortcut) => Instance._enabled.Remove(shortcut);

    public void FrameStarted()
    {
        // Clicks show and hide screens, which enables and disables shortcuts: work on this frame's list.
        _frame.Clear();
        _frame.AddRange(_enabled);
        foreach (var shortcut in _frame)
            if (shortcut.HoldsButton && Input.GetKeyUpOnDevices(shortcut.KeyName)) shortcut.Release();

        _pressedKeys.Clear();
        foreach (var shortcut in _frame)
            if (Input.GetKeyDownOnDevices(shortcut.KeyName) && _pressedKeys.Add(shortcut.KeyName)) PressTopmost(shortcut.KeyName);
    }

    public void Reset()
    {
        _enabled.Clear();
        _frame.Clear();
    }

    private void PressTopmost(string keyName)
    {
        _candidates.Clear();
        _candidateGraphics.Clear();
        foreach (var shortcut in _frame)
        {
            if (shortcut.KeyName != keyName || !shortcut.IsActiveAndEnabled || !shortcut.CanBePressed) continue;
            _candidates.Add(shortcut);
            _candidateGraphics.Add(shortcut.GetComponent<Graphic>()!);
        }
        var topmost = ScreenControls.Topmost(_candidateGraphics);
        if (topmost == null) return;
        _candidates[_candidateGraphics.IndexOf(topmost)].Press();
    }
}
