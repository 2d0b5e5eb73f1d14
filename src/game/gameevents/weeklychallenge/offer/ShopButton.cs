namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The offer's card in the coin shop.</summary>
public sealed class ShopButton : Component
{
    public required ChallengeTimer timer;

    public required Button Button { get; init; }

    protected override void OnEnable() => timer.StartUpdate();

    protected override void OnDisable() => timer.StopUpdate();
}
