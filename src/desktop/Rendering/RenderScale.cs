namespace Buildtown.Desktop.Rendering;

/// <summary>
/// The share of the screen's resolution the 3D view is drawn at: fixed, or on its own (auto) lowered step by step
/// while frames come close to their budget, and tried one step higher again after a long spell well within it when
/// the frames would still fit with the larger view; a step that then misses is not tried again. The typical frame is
/// kept below the budget by a margin, so that the slower frames of the spread fit it too. On a software renderer auto
/// starts at the lowest scale and works up, so that a level does not open with a second of slow frames.
/// </summary>
internal sealed class RenderScale(float? fixedScale, bool software, double budgetMilliseconds = RenderScale.SixtyHertz)
{
    public const double SixtyHertz = 1000.0 / 60.0;
    private const float Step = 0.125f;
    private const int WindowFrames = 30;
    private const int RetryWindows = 20;

    /// <summary>The share of the budget a spell's median frame may take: frames vary, and the slow ones must fit too.</summary>
    private const double Headroom = 0.85;

    private readonly double[] _window = new double[WindowFrames];
    private int _count;
    private int _spellsWithin;
    private float _ceiling = 1f;
    private bool _justRaised;

    /// <summary>The scale to draw the next frame at.</summary>
    public float Current { get; private set; } = fixedScale ?? (software ? LookChoice.MinRenderScale : 1f);

    /// <summary>Counts a frame that took <paramref name="milliseconds"/> (with auto, it may change <see cref="Current"/>).</summary>
    public void Add(double milliseconds)
    {
        if (fixedScale != null) return;
        _window[_count++] = milliseconds;
        if (_count < WindowFrames) return;
        _count = 0;
        Array.Sort(_window);
        // The median of the spell ignores single hitches (a collection, a level loading).
        var median = _window[WindowFrames / 2];
        var allowed = budgetMilliseconds * Headroom;
        if (median > allowed)
        {
            if (_justRaised) _ceiling = Current - Step;
            Current = Math.Max(LookChoice.MinRenderScale, Current - Step);
            _spellsWithin = 0;
            _justRaised = false;
            return;
        }
        _justRaised = false;
        if (++_spellsWithin < RetryWindows || Current + Step > _ceiling + 1e-4f) return;
        // Most of a frame's work grows with the view's pixels: a step up that would take the frame past what is
        // allowed is not tried.
        var larger = (Current + Step) / Current;
        if (median * larger * larger > allowed) return;
        Current += Step;
        _spellsWithin = 0;
        _justRaised = true;
    }
}
