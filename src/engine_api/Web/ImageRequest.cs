using Buildtown.Engine.Imaging;

namespace Buildtown.Engine.Web;

/// <summary>
/// A picture fetched and decoded in the background, polled from the main thread like <see cref="WebRequest"/>:
/// <see cref="IsDone"/>, then <see cref="Error"/> or <see cref="Image"/>. Failures of the download or of the
/// decoding (not a picture, over the size caps) end it with error text; nothing is thrown into the game.
/// </summary>
public sealed class ImageRequest : IWaitable
{
    private readonly WebRequest _download;
    private volatile bool _isDone;
    private DecodedImage? _image;
    private string? _error;

    private ImageRequest(WebRequest download) => _download = download;

    /// <summary>The requested address.</summary>
    public string Url => _download.Url;

    /// <summary>Whether the picture has arrived and been decoded, or the request has failed.</summary>
    public bool IsDone => _isDone;

    /// <summary>The download's progress, 0 to 1; exactly 1 only once the picture is decoded.</summary>
    public float Progress => _isDone && _error == null ? 1f : Math.Min(_download.Progress, 0.999f);

    /// <summary>Null while running and after success; otherwise what went wrong.</summary>
    public string? Error => _isDone ? _error : null;

    /// <summary>The decoded picture once done without error; null before and after a failure.</summary>
    public DecodedImage? Image => _isDone && _error == null ? _image : null;

    /// <summary>Starts fetching <paramref name="url"/> (body capped at <paramref name="maximumBodyBytes"/>) and decoding it
    /// off the main thread; a picture with a side longer than <paramref name="maximumSide"/> pixels is refused.</summary>
    public static ImageRequest Get(string url, int maximumSide = ImageDecoder.DefaultMaximumSide,
        TimeSpan? timeout = null, long maximumBodyBytes = WebRequest.DefaultMaximumBodyBytes)
    {
        var request = new ImageRequest(WebRequest.Get(url, timeout, maximumBodyBytes));
        request._download.Completion.ContinueWith(_ => request.Decode(maximumSide), TaskScheduler.Default);
        return request;
    }

    private void Decode(int maximumSide)
    {
        if (_download.Error != null)
        {
            _error = _download.Error;
        }
        else
        {
            _image = ImageDecoder.TryDecode(_download.Bytes!, out var error, maximumSide);
            _error = error;
        }
        _isDone = true; // volatile write: publishes the fields above to the polling thread
    }
}
