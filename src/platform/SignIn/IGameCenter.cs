namespace Marrowfen.Platform;

/// <summary>The platform's Game Center.</summary>
public interface IGameCenter
{
    /// <summary>Null until the local player has been authenticated.</summary>
    GameCenterPlayer? LocalPlayer { get; }

    /// <summary>Null when the platform refuses the local player.</summary>
    Task<GameCenterPlayer?> Authenticate();

    Task<Credential> GetCredential();
}

/// <summary>The local Game Center player; <paramref name="LegacyId"/> is null when the player's profile record cannot be read.</summary>
public sealed record GameCenterPlayer(string Name, string Id, string? LegacyId, bool IsUnderage);
