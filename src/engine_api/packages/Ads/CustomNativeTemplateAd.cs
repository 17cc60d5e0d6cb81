using Buildtown.Engine.Imaging;

namespace Buildtown.Engine.Packages.Ads;

/// <summary>
/// A native advert of a custom template, whose assets the app lays out itself. The test advert has the texts
/// "Headline" and "Body" and the pictures "MainImage" and "Image2".
/// </summary>
public sealed class CustomNativeTemplateAd
{
    private readonly Dictionary<string, string> _texts;
    private readonly Dictionary<string, DecodedImage> _images;
    private readonly List<string> _clicks = new();

    internal CustomNativeTemplateAd(string templateId)
    {
        TemplateId = templateId;
        _texts = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["Headline"] = TestAdNetwork.TestAdvertCaption,
            ["Body"] = "This is a test advert of the local test network.",
        };
        _images = new Dictionary<string, DecodedImage>(StringComparer.Ordinal)
        {
            ["MainImage"] = TestPattern(256, 256, 66, 133, 244),
            ["Image2"] = TestPattern(256, 128, 52, 168, 83),
        };
    }

    private string TemplateId { get; }

    /// <summary>The number of impressions recorded.</summary>
    public int Impressions { get; private set; }

    /// <summary>The assets clicked, in order.</summary>
    public IReadOnlyList<string> ClickedAssets => _clicks;

    /// <summary>The identifier of the template this advert was made for.</summary>
    public string GetCustomTemplateId() => TemplateId;

    /// <summary>The names of every asset, texts first.</summary>
    public List<string> GetAvailableAssetNames() => _texts.Keys.Concat(_images.Keys).ToList();

    /// <summary>The text asset named <paramref name="assetName"/>, or null.</summary>
    public string? GetText(string assetName) => _texts.GetValueOrDefault(assetName);

    /// <summary>The picture asset named <paramref name="assetName"/>, or null.</summary>
    public DecodedImage? GetTexture2D(string assetName) => _images.GetValueOrDefault(assetName);

    /// <summary>Reports that the player pressed the asset named <paramref name="assetName"/>.</summary>
    public void PerformClick(string assetName) => _clicks.Add(assetName);

    /// <summary>Reports that the advert has been seen.</summary>
    public void RecordImpression() => Impressions++;

    // Diagonal stripes of a colour and white: the pattern that marks a test advert's pictures.
    private static DecodedImage TestPattern(int width, int height, byte r, byte g, byte b)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var i = (y * width + x) * 4;
            var stripe = (x + y) / 16 % 2 == 0;
            pixels[i] = stripe ? r : (byte)255;
            pixels[i + 1] = stripe ? g : (byte)255;
            pixels[i + 2] = stripe ? b : (byte)255;
            pixels[i + 3] = 255;
        }
        return new DecodedImage(width, height, pixels);
    }
}
