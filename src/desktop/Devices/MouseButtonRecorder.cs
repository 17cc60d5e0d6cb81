using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Buildtown.Desktop.Devices;

/// <summary>
/// Records each press and release of the left mouse button as the window receives it. Raylib keeps only the
/// button's state at each frame, so a press and release that both arrive between two frames would leave no trace.
/// Its native library holds the window library (GLFW) without exporting it; where the file's symbol table still
/// names GLFW's function that sets the mouse button handler, the recorder puts itself in front of Raylib's own
/// handler and hands every event on to it. Elsewhere the frame's state is all there is.
/// </summary>
internal static unsafe class MouseButtonRecorder
{
    private const int LeftButton = 0, Release = 0, Press = 1;

    private static readonly List<MouseButtonChange> Recorded = new();
    // One entry point for every window, so that the handler found in place can be told from this one.
    private static readonly delegate* unmanaged[Cdecl]<nint, int, int, int, void> Recorder = &Record;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylibHandler;

    /// <summary>Puts the recorder in front of Raylib's handler of the open window's mouse buttons; false where it cannot be.</summary>
    public static bool Install()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64) return false;
        var raylib = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var setHandler = ElfFunctions.Find(NativeLibrary.GetExport(raylib, "GetWindowHandle"), "GetWindowHandle", "glfwSetMouseButtonCallback");
        if (setHandler == 0) return false;
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setHandler;
        var window = (nint)Raylib.GetWindowHandle();
        var previous = set(window, Recorder);
        if ((nint)previous == (nint)Recorder) return true;
        if (previous == null)
        {
            // Not the handler this library is known to set: leave the window as it was.
            set(window, null);
            return false;
        }
        _raylibHandler = previous;
        return true;
    }

    /// <summary>Moves the changes recorded since the last call, in Raylib's window coordinates, into <paramref name="into"/>.</summary>
    public static void TakeInto(List<MouseButtonChange> into)
    {
        into.AddRange(Recorded);
        Recorded.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Record(nint window, int button, int action, int mods)
    {
        // The cursor's own events come in order with the buttons', so Raylib's position is the one of this event.
        if (button == LeftButton && action is Press or Release) Recorded.Add(new MouseButtonChange(Raylib.GetMousePosition(), action == Press));
        _raylibHandler(window, button, action, mods);
    }
}
