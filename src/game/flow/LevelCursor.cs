using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Engine.UI;
using Buildtown.Game.Controls;

namespace Buildtown.Game.Flow;

/// <summary>
/// The highlight of a level screen, for a player without a mouse: the arrow keys, the pad's d-pad or its left stick
/// move it over the screen's level buttons, and the confirm key (Enter, the pad's lower face button) presses the
/// button under it as its own key would; a locked level answers with its shake. It starts on the newest level
/// open on the screen.
/// </summary>
public sealed class LevelCursor : Component
{
    // How far a stick must be pushed to take a step; it must come back inside before the next one.
    private const float StepThreshold = 0.5f;

    /// <summary>The screen's level buttons, row by row.</summary>
    public Button[] buttons = [];

    /// <summary>How many buttons a row holds.</summary>
    public int columns = 1;

    /// <summary>The outline laid over the highlighted button; it shares the buttons' parent.</summary>
    public ScreenRect? highlight;

    private int _index;
    private bool _placeOnNewest = true;
    private int _heldX;
    private int _heldY;

    /// <summary>The highlighted button's place in <see cref="buttons"/>.</summary>
    public int Index => _index;

    // The screen's level buttons are opened or closed by the chooser just after the screen shows.
    protected override void OnEnable() => _placeOnNewest = true;

    protected override void Update()
    {
        if (_placeOnNewest)
        {
            _placeOnNewest = false;
            var newest = Array.FindLastIndex(buttons, b => b.Enabled);
            Select(Math.Max(0, newest));
        }
        var x = Step(Input.GetAxis(InputNames.MenuHorizontal), ref _heldX);
        var y = Step(Input.GetAxis(InputNames.MenuVertical), ref _heldY);
        if (x == 0 && y == 0) return;
        var column = Math.Clamp(_index % columns + x, 0, columns - 1);
        var row = Math.Clamp(_index / columns - y, 0, (buttons.Length - 1) / columns);
        Select(Math.Min(buttons.Length - 1, row * columns + column));
    }

    private void Select(int index)
    {
        _index = index;
        for (var i = 0; i < buttons.Length; i++)
            ConfirmKey(buttons[i]).Enabled = i == index;
        var target = ScreenRect.Of(buttons[index].SceneObject);
        highlight!.AnchoredPosition = target.AnchoredPosition;
    }

    // A step each time the axis is pushed past the threshold, in its direction.
    private static int Step(float value, ref int held)
    {
        var now = value > StepThreshold ? 1 : value < -StepThreshold ? -1 : 0;
        var step = now != held ? now : 0;
        held = now;
        return step;
    }

    private static KeyShortcut ConfirmKey(Button button) =>
        Array.Find(button.SceneObject.GetComponents<KeyShortcut>(), k => k.KeyName == InputNames.Confirm)
        ?? throw new InvalidOperationException($"'{button.SceneObject.Name}' has no confirm key for the highlight");
}
