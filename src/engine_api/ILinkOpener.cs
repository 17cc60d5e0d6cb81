namespace Buildtown.Engine;

/// <summary>Opens a checked web link in the browser or store. <see cref="Platform.OpenLink"/> checks links first.</summary>
public interface ILinkOpener
{
    /// <summary>Opens <paramref name="link"/>, an absolute http or https link; throws when it cannot be opened.</summary>
    void Open(Uri link);
}
