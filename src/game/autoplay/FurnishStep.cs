using Buildtown.Engine;
using Buildtown.Game.House;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// Furnishes the room on screen through its picker: presses each category's tab in turn and then one of the style
/// buttons the tab shows (the k-th tab's style <c>style(k)</c>, counted from 0), each a click of the pointer. The
/// tabs and buttons are found as a person sees them: the tabs along the picker, the buttons on the shown panel.
/// </summary>
internal sealed class FurnishStep(Func<int, int> style) : AutoplayStep("furnish the room")
{
    private readonly List<PressStep> _presses = new();
    private int _next;

    protected internal override string Waiting => _next < _presses.Count ? _presses[_next].Waiting : "";

    protected internal override void Begin()
    {
        var room = SceneObject.FindObjectOfType<RoomDecorator>() ?? throw new AutoplayStepException("no room is on screen");
        var tabs = room.Btns[0].Transform.Parent!.Children.Select(c => c.SceneObject).Where(o => o.Name.StartsWith("Tab ")).ToArray();
        _presses.Clear();
        for (var k = 0; k < tabs.Length; k++)
        {
            _presses.Add(new PressStep(ObjectPaths.Of(tabs[k])));
            _presses.Add(new PressStep(ObjectPaths.Of(room.Btns[k]) + $"/Style {style(k) + 1}"));
        }
        _next = 0;
        _presses[0].Begin();
    }

    protected internal override bool Advance()
    {
        if (!_presses[_next].Advance()) return false;
        _presses[_next].End();
        if (++_next == _presses.Count) return true;
        _presses[_next].Begin();
        return false;
    }

    protected internal override void End()
    {
        if (_next < _presses.Count) _presses[_next].End();
    }
}
