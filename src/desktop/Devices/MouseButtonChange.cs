using System.Numerics;

namespace Buildtown.Desktop.Devices;

/// <summary>A press (<paramref name="Down"/>) or release of the mouse button at <paramref name="Position"/>.</summary>
internal readonly record struct MouseButtonChange(Vector2 Position, bool Down);
