namespace Buildtown.Engine;

/// <summary>
/// A link opener that only remembers the links it is given: the default of <see cref="Platform.LinkOpener"/>, so that
/// headless runs and tests never start a browser.
/// </summary>
public sealed class LinkRecorder : ILinkOpener
{
    private readonly List<Uri> _opened = new();

    /// <summary>The links opened so far, oldest first.</summary>
    public IReadOnlyList<Uri> Opened => _opened;

    /// <inheritdoc />
    public void Open(Uri link) => _opened.Add(link);

    /// <summary>Forgets the links opened so far.</summary>
    public void Clear() => _opened.Clear();
}
