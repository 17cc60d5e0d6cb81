using Buildtown.Engine.Imaging;

namespace Buildtown.Engine.Web;

/// <summary>
/// A picture fetched and decoded in the background, polled from the main thread like <see cref="WebRequest"/>:
/// <see cref="IsDone"/>, then <see cref="Error"/> or <see cref="Image"/>. Failures of the download or of the
/// decoding (not a picture, malformed, over the size caps, a decoder fault) end it with error text; nothing is
/// thrown into the game. At most <see cref="MaximumAtOnce"/> pictures are fetched and decoded at a time in the
/// whole process; later requests wait their turn.
/// </summary>
public sealed class ImageRequest : IWaitable
{
    /// <summary>The most pictures fetched and decoded at once.</summary>
    public const int MaximumAtOnce = 4;

    private static readonly SemaphoreSlim Turns = new(MaximumAtOnce, MaximumAtOnce);

    private volatile WebRequest? _download;
    private volatile bool _isDone;
    private DecodedImage? _image;
    private string? _error;

    private ImageRequest(string url) => Url = url;

    /// <summary>The requested address.</summary>
    public string Url { get; }

    /// <summary>Whether the picture has arrived and been decoded, or the request has failed.</summary>
    public bool IsDone => _isDone;

    /// <summary>The download's progress, 0 to 1 (0 while waiting for its turn); exactly 1 only once the picture is
    /// decoded.</summary>
    public float Progress => _isDone && _error == null ? 1f : Math.Min(_download?.Progress ?? 0f, 0.999f);

    /// <summary>Null while running and after success; otherwise what went wrong.</summary>
    public string? Error => _isDone ? _error : null;

    /// <summary>The decoded picture once done without error; null before and after a failure.</summary>
    public DecodedImage? Image => _isDone && _error == null ? _image : null;

    /// <summary>Starts fetching <paramref name="url"/> (body capped at <paramref name="maximumBodyBytes"/>) and decoding it
    /// off the main thread; a picture with a side longer than <paramref name="maximumSide"/> pixels is refused.</summary>
    public static ImageRequest Get(string url, int maximumSide = ImageDecoder.DefaultMaximumSide,
        TimeSpan? timeout = null, long maximumBodyBytes = WebRequest.DefaultMaximumBodyBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maximumBodyBytes);
        var request = new ImageRequest(url);
        _ = Task.Run(() => request.FetchAsync(maximumSide, timeout, maximumBodyBytes));
        return request;
    }

    private async Task FetchAsync(int maximumSide, TimeSpan? timeout, long maximumBodyBytes)
    {
        string? error;
        DecodedImage? image = null;
        await Turns.WaitAsync().ConfigureAwait(false);
        try
        {
            var download = WebRequest.Get(Url, timeout, maximumBodyBytes);
            _download = download;
            await download.Completion.ConfigureAwait(false);
            error = download.Error;
            if (error == null) image = ImageDecoder.TryDecode(download.Bytes!, out error, maximumSide);
        }
        catch (Exception exception)
        {
            // Nobody awaits this task: whatever went wrong must end the request, or the game would poll forever.
            error = "picture request failed: " + exception.Message;
        }
        finally
        {
            Turns.Release();
        }
        _image = image;
        _error = error;
        _isDone = true; // volatile write: publishes the fields above to the polling thread
    }
}
