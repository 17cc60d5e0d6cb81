/*
 * Checks that MouseButtonRecorder keeps a click too short for polling once a frame, and that
 * Raylib still gets its own button events. The test opens a Raylib window, installs the recorder,
 * and sends fake mouse events over a second X connection. PollUntil then reads the window's events
 * until the expected result arrives.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Buildtown.Desktop.Devices;
using Buildtown.Desktop.Hosting;
using Buildtown.Desktop.Tests.Hosting;
using Raylib_cs;

namespace Buildtown.Desktop.Tests.Devices;

/// <summary>A real window on the X display, clicked through the X server's test extension as fast as a mouse can.</summary>
public sealed class MouseButtonRecorderTests
{
    private const string TestExtension = "libXtst.so.6";

    [SkippableFact]
    public void APressAndReleaseBetweenTwoFramesAreRecordedWhereTheyHappenedAndRaylibStillSeesAHeldButton()
    {
        TestWindow.RequireDisplay();
        // Comes before any imported function of the library is called; without this check a
        // missing library would fail the test instead of skipping it.
        Skip.IfNot(NativeLibrary.TryLoad(TestExtension, out _), "the X test extension's library is not installed");
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(320, 240, "recorder");
        var display = Xlib.XOpenDisplay(0);
        try
        {
            // Inside the try, so that a skip also closes the window and any open connection.
            Skip.IfNot(Raylib.IsWindowReady() && display != 0, "the display could not be opened");
            // Has to follow InitWindow, since Raylib's handler must exist before the recorder can
            // go in front of it.
            Assert.True(MouseButtonRecorder.Install(), "the recorder could not put itself in front of Raylib's handler");
            Raylib.PollInputEvents();
            var corner = Raylib.GetWindowPosition();
            // Screen -1 means the one the pointer is on. The position is relative to the whole
            // screen, so the window's corner is added to reach (100, 50) inside the window.
            XTestFakeMotionEvent(display, -1, (int)corner.X + 100, (int)corner.Y + 50, 0);

            // Both events are sent before the next poll, so a reader of the button's state alone
            // would find it up before and after.
            Send(display, press: true, release: true);
            var changes = new List<MouseButtonChange>();
            Assert.True(PollUntil(() =>
            {
                MouseButtonRecorder.TakeInto(changes);
                return changes.Count >= 2;
            }));
            var at = new Vector2(100f, 50f);
            // The order counts, press before release, and both positions are relative to the
            // window.
            Assert.Equal([new MouseButtonChange(at, true), new MouseButtonChange(at, false)], changes);

            // This time the button stays down across polls, and the state is asked of Raylib
            // itself: the recorder must pass events on, not swallow them.
            Send(display, press: true, release: false);
            Assert.True(PollUntil(() => Raylib.IsMouseButtonDown(MouseButton.Left)), "Raylib no longer sees the button");
            Send(display, press: false, release: true);
            Assert.True(PollUntil(() => !Raylib.IsMouseButtonDown(MouseButton.Left)));
        }
        finally
        {
            if (display != 0) Xlib.XCloseDisplay(display);
            Raylib.CloseWindow();
        }
    }

    /// <summary>Presses and/or releases the first button, and waits until the X server has sent the events on.</summary>
    private static void Send(nint display, bool press, bool release)
    {
        if (press) XTestFakeButtonEvent(display, 1, 1, 0);
        if (release) XTestFakeButtonEvent(display, 1, 0, 0);
        // The 0 keeps events already queued on this connection instead of discarding them.
        XSync(display, 0);
    }

    /// <summary>Reads the window's events until <paramref name="condition"/> holds; false after a thousand reads.</summary>
    private static bool PollUntil(Func<bool> condition)
    {
        // There is no pause between reads, so the limit is a number of reads and not a length of
        // time.
        for (var poll = 0; poll < 1000; poll++)
        {
            Raylib.PollInputEvents();
            if (condition()) return true;
        }
        return false;
    }

    /// <summary>
    /// The delay is an unsigned long in C, which on Linux is as wide as a pointer, hence nuint.
    /// </summary>
    [DllImport(TestExtension)]
    private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [DllImport(TestExtension)]
    private static extern int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);
}
