using System.Numerics;

namespace Buildtown.Desktop.Devices;

/// <summary>Turns the free-look camera rig by free drags of the mouse and changes its distance by the wheel.</summary>
internal sealed class CameraMouse
{
    public void Apply(Vector2 drag, float wheel)
    {
    }
}
