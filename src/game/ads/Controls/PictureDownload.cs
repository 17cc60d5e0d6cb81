using Buildtown.Engine;
using Buildtown.Engine.Web;
using StbImageSharp;

namespace Buildtown.Game.Ads.Controls;

/// <summary>
/// A picture fetched from the web and decoded on a worker thread, polled from the main thread like a web request.
/// Files over <see cref="MaximumBytes"/> and pictures over <see cref="MaximumSide"/> pixels a side are refused.
/// </summary>
public sealed class PictureDownload : IWaitable
{
    /// <summary>The largest picture file accepted.</summary>
    public const long MaximumBytes = 4L * 1024 * 1024;

    /// <summary>The longest side accepted, in pixels.</summary>
    public const int MaximumSide = 2048;

    private readonly WebRequest _request;
    private volatile bool _decoded;
    private Picture? _picture;
    private string? _decodeError;
    private int _decodeStarted;

    private PictureDownload(WebRequest request) => _request = request;

    /// <summary>Whether the download and decoding have ended, with a picture or an error.</summary>
    public bool IsDone
    {
        get
        {
            if (!_request.IsDone) return false;
            StartDecoding();
            return _decoded;
        }
    }

    /// <summary>How far it has come, 0 to 1; exactly 1 only once the picture is ready.</summary>
    public float Progress => IsDone && Error == null ? 1f : Math.Min(_request.Progress, 0.999f);

    /// <summary>Null while running and after success; otherwise what went wrong.</summary>
    public string? Error => IsDone ? _request.Error ?? _decodeError : null;

    /// <summary>The picture once it is ready; null before and after a failure.</summary>
    public Picture? Picture => IsDone ? _picture : null;

    /// <summary>Starts fetching <paramref name="url"/> (http or https only).</summary>
    public static PictureDownload Start(string url, TimeSpan? timeout = null) =>
        new(WebRequest.Get(url, timeout, MaximumBytes));

    private void StartDecoding()
    {
        if (Interlocked.Exchange(ref _decodeStarted, 1) == 1) return;
        var bytes = _request.Bytes;
        if (bytes == null)
        {
            _decoded = true;
            return;
        }
        Task.Run(() => Decode(bytes));
    }

    private void Decode(byte[] bytes)
    {
        try
        {
            var info = ImageInfo.FromStream(new MemoryStream(bytes));
            if (info == null) _decodeError = "not a picture";
            else if (info.Value.Width > MaximumSide || info.Value.Height > MaximumSide)
                _decodeError = $"picture of {info.Value.Width}x{info.Value.Height} is larger than {MaximumSide} a side";
            else
            {
                var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
                _picture = new Picture(image.Width, image.Height, image.Data);
            }
        }
        catch (Exception e)
        {
            // Nobody awaits this task: a picture that cannot be read ends the download with an error.
            _decodeError = "not a readable picture: " + e.Message;
        }
        finally
        {
            _decoded = true;
        }
    }
}
