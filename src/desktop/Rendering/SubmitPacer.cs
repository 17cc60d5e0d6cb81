namespace Buildtown.Desktop.Rendering;

/// <summary>
/// Hands what has been drawn so far over to a software renderer's threads every few draw calls. Mesa's llvmpipe
/// shades vertices and sorts triangles into tiles on the thread that draws, and fills the tiles on its own threads
/// only once the drawing is handed over (a flush, a change of target, the end of the frame): handed over in parts,
/// its threads fill the first meshes while the drawing thread still works through the next. A graphics card gets
/// no extra flushes.
/// </summary>
internal sealed class SubmitPacer(bool software)
{
    private const int DrawsPerFlush = 16;

    private int _draws;

    /// <summary>Counts one draw call, handing the drawing over after every <see cref="DrawsPerFlush"/>.</summary>
    public void Drawn()
    {
        if (software && ++_draws % DrawsPerFlush == 0) GlDriver.Flush();
    }

    /// <summary>Hands the drawing over now, before work that does not draw or that waits on it.</summary>
    public void HandOver()
    {
        if (software) GlDriver.Flush();
    }
}
