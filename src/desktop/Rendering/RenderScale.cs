namespace Buildtown.Desktop.Rendering;

/// <summary>
/// The share of the screen's resolution the 3D view is drawn at: fixed, or on its own (auto) lowered step by step
/// while frames miss their budget, and tried one step higher again after a long spell within it; a step that then
/// misses the budget is not tried again.
/// </summary>
internal sealed class RenderScale(float? fixedScale, double budgetMilliseconds = RenderScale.SixtyHertz)
{
    public const double SixtyHertz = 1000.0 / 60.0;
    private const float Step = 0.125f;
    private const int WindowFrames = 30;
    private const int RetryWindows = 20;

    private readonly double[] _window = new double[WindowFrames];
    private int _count;
    private int _spellsWithin;
    private float _ceiling = 1f;
    private bool _justRaised;

    /// <summary>The scale to draw the next frame at.</summary>
    public float Current { get; private set; } = fixedScale ?? 1f;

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
        if (median > budgetMilliseconds * 1.05)
        {
            if (_justRaised) _ceiling = Current - Step;
            Current = Math.Max(LookChoice.MinRenderScale, Current - Step);
            _spellsWithin = 0;
            _justRaised = false;
            return;
        }
        _justRaised = false;
        if (++_spellsWithin < RetryWindows || Current + Step > _ceiling + 1e-4f) return;
        Current += Step;
        _spellsWithin = 0;
        _justRaised = true;
    }
}
