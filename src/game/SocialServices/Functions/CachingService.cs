namespace SocialServices;

/// <summary>A service with a cache of answers. Many are answers about the signed-in player, so they go when the account does.</summary>
public abstract class CachingService : Component
{
    public CachingManager Caching = new();

    protected override void OnEnable()
    {
        SocialListener.OnLoggedIn += OnLoggedIn;
        SocialListener.OnLoggedOut += OnLoggedOut;
    }

    protected override void OnDisable()
    {
        SocialListener.OnLoggedIn -= OnLoggedIn;
        SocialListener.OnLoggedOut -= OnLoggedOut;
    }

    private protected CachedRead Read(string keyPrefix, Dictionary<string, object?>? parameters, string failureText) =>
        new(Caching, CachingManager.GetCachingKey(keyPrefix, parameters), failureText);

    // Switching accounts needs no sign-out.
    private void OnLoggedIn(bool success) => Caching.Clear();

    private void OnLoggedOut() => Caching.Clear();
}
