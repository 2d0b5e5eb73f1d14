/*
 * Passes start-up and account events from the library to any subscriber. The raising methods are
 * internal, so code outside the assembly can subscribe but not raise. The events are static and
 * hold their subscribers until they unsubscribe, so short-lived objects must remove their
 * handlers.
 */
namespace SocialServices;

/// <summary>The hub for start-up and account events. Every flag is true on success.</summary>
public static class SocialListener
{
    public static event Action? OnFirebaseInitialized;
    public static event Action<bool>? OnLoggedIn;
    public static event Action<bool>? OnLinked;
    public static event Action? OnLoggedOut;
    public static event Action<bool>? OnDeletedAccount;
    public static event Action<bool>? OnUpdatedProfile;

    internal static void RaiseFirebaseInitialized() => OnFirebaseInitialized?.Invoke();

    internal static void RaiseLoggedIn(bool success) => OnLoggedIn?.Invoke(success);

    internal static void RaiseLinked(bool success) => OnLinked?.Invoke(success);

    internal static void RaiseLoggedOut() => OnLoggedOut?.Invoke();

    internal static void RaiseDeletedAccount(bool success) => OnDeletedAccount?.Invoke(success);

    internal static void RaiseUpdatedProfile(bool success) => OnUpdatedProfile?.Invoke(success);
}
