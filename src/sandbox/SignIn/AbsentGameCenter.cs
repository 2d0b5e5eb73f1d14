namespace Marrowfen.Sandbox;

/// <summary>Game Center on a machine that has none: it refuses the local player.</summary>
public sealed class AbsentGameCenter : IGameCenter
{
    public GameCenterPlayer? LocalPlayer => null;

    public ReplyQueue Replies { get; } = new();

    public Task<GameCenterPlayer?> Authenticate() => Replies.Answer<GameCenterPlayer?>(() => null);

    public Task<Credential> GetCredential() =>
        Replies.Answer<Credential>(() => throw new NotSupportedException("There is no Game Center."));
}
