namespace Marrowfen.Platform;

/// <summary>A signed-in account.</summary>
public interface IAuthUser
{
    string UserId { get; }

    string DisplayName { get; }

    /// <summary>Empty when the account has none.</summary>
    string Email { get; }

    IReadOnlyList<ProviderEntry> Providers { get; }

    /// <summary>Milliseconds since the Unix epoch.</summary>
    long LastSignInTimestamp { get; }

    Task<string> GetIdToken(bool forceRefresh);

    Task SetDisplayName(string name);
}

/// <summary>An identity linked to an account; <paramref name="UserId"/> is the player's id at the provider.</summary>
public sealed record ProviderEntry(string ProviderId, string UserId, string Email);
