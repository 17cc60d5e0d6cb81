using Buildtown.Engine;
using Buildtown.Engine.UI;
using Buildtown.Game.House;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// Furnishes the room on screen through its picker: presses each category's tab in turn and then one of the style
/// buttons the tab shows (the k-th tab's style <c>style(k)</c>, counted from 0), with the pointer, one click a frame
/// pair. The tabs and buttons are found as a person sees them: the tabs along the picker, the buttons on the panel.
/// </summary>
internal sealed class FurnishStep(Func<int, int> style) : AutoplayStep("furnish the room")
{
    private readonly List<SceneObject> _clicks = new();
    private int _next;
    private bool _pressed;
    private string _why = "";

    protected internal override string Waiting => _why;

    protected internal override void Begin()
    {
        var room = SceneObject.FindObjectOfType<RoomDecorator>() ?? throw new AutoplayStepException("no room is on screen");
        var tabs = room.Btns[0].Transform.Parent!.Children.Select(c => c.SceneObject).Where(o => o.Name.StartsWith("Tab ")).ToArray();
        _clicks.Clear();
        for (var k = 0; k < tabs.Length; k++)
        {
            _clicks.Add(tabs[k]);
            _clicks.Add(room.Btns[k].Transform.Children.Select(c => c.SceneObject).First(o => o.Name == $"Style {style(k) + 1}"));
        }
        _next = 0;
        _pressed = false;
    }

    protected internal override bool Advance()
    {
        if (_pressed)
        {
            Pointer.Release();
            _pressed = false;
            return ++_next == _clicks.Count;
        }
        var control = _clicks[_next];
        var path = Path(control);
        if (ShownControls.PressPoint(path, out _why) is not { } point) return false;
        Pointer.Press(point);
        _pressed = true;
        return false;
    }

    protected internal override void End()
    {
        if (_pressed) Pointer.Release();
    }

    private static string Path(SceneObject o) => o.Transform.Parent == null ? o.Name : Path(o.Transform.Parent.SceneObject) + "/" + o.Name;
}
