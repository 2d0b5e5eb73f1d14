/*
 * Swaps three weekly challenge widgets between two states: at home the gameplay icon is hidden and
 * the event and its offer button show, and in play it is the other way round. Start applies the
 * home state through Init, which StateHome also calls after the player's data is replaced.
 */
using PVKGameEvent.WeeklyChallenge;
using ZEdidaruvo;

/// <summary>Switches the weekly challenge's widgets between home and play.</summary>
public sealed class GESManager : SingletonMono<GESManager>
{
    public WeeklyChallengeGameplayIcon WeeklyChallengeGameplayIcon = null!;
    public WeeklyChallengeGameEvent WeeklyChallengeGameEvent = null!;
    public WeeklyChallengeOfferButtonGeneral WeeklyChallengeOfferButtonGeneral = null!;
    public ConfigData ConfigData = null!;

    public void Init() => OnBackHome();

    public void OnBackHome()
    {
        WeeklyChallengeGameplayIcon.OnHide();
        WeeklyChallengeGameEvent.Show();
        WeeklyChallengeOfferButtonGeneral.OnShow();
    }

    public void OnPlayGame()
    {
        WeeklyChallengeGameplayIcon.OnShow();
        WeeklyChallengeGameEvent.OnHide();
        WeeklyChallengeOfferButtonGeneral.OnHide();
    }

    public void UpdateCountIconWCGameplay(int count)
    {
        // A count of zero or less leaves the counter as it was, neither rewritten nor shown.
        if (count <= 0)
            return;
        WeeklyChallengeGameplayIcon.Counter?.SetMatchCount(count);
        WeeklyChallengeGameplayIcon.Counter?.Show();
    }

    protected override void Start() => Init();
}
