namespace Buildtown.Game.Ads;

/// <summary>A promotion feed that cannot be read: it ends that feed's processing.</summary>
public sealed class PromoFeedException : Exception
{
    /// <summary>A feed fault described by <paramref name="message"/>.</summary>
    public PromoFeedException(string message) : base(message) { }
}
