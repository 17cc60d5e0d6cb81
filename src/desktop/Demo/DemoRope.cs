using Buildtown.Engine;
using Buildtown.Engine.Rendering;

namespace Buildtown.Desktop.Demo;

/// <summary>Keeps a line stretched from the crane's trolley to its hook.</summary>
internal sealed class DemoRope : Component
{
    public Transform? Trolley;
    public Transform? Hook;

    protected override void LateUpdate()
    {
        var line = GetComponent<LineRenderer>();
        if (line == null || Trolley == null || Hook == null) return;
        line.PositionCount = 2;
        line.SetPosition(0, Trolley.Position);
        line.SetPosition(1, Hook.Position);
    }
}
