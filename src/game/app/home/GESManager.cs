using ZEdidaruvo;

/// <summary>Switches the weekly challenge's widgets between home and play.</summary>
public sealed class GESManager : SingletonMono<GESManager>
{
    // PENDING(weekly): the fields WeeklyChallengeGameplayIcon, WeeklyChallengeGameEvent, WeeklyChallengeOfferButtonGeneral and ConfigData,
    // set by the weekly installer on stage.Add<GESManager>().

    public void Init() => OnBackHome();

    public void OnBackHome()
    {
        // PENDING(weekly): WeeklyChallengeGameplayIcon.OnHide(); WeeklyChallengeGameEvent.Show(); WeeklyChallengeOfferButtonGeneral.OnShow();
    }

    public void OnPlayGame()
    {
        // PENDING(weekly): WeeklyChallengeGameplayIcon.OnShow(); WeeklyChallengeGameEvent.OnHide(); WeeklyChallengeOfferButtonGeneral.OnHide();
    }

    public void UpdateCountIconWCGameplay(int count)
    {
        // PENDING(weekly): when count > 0, the in-level GameplayIcon's SetMatchCount(count) and Show().
    }

    protected override void Start() => Init();
}
