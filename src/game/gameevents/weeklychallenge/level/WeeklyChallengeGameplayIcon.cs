/*
 * Ties the event's object count to the counter on the level's screen. OnShow checks whether the
 * event allows a counter, gets the theme's through Setup and sets it to the event's number at
 * once, while OnMatch raises it by one as each picture lands. The event's static notices reach
 * this node just while it is enabled; a failed or restored game runs OnShow again to bring the
 * counter back in line. Sound is attached from outside, to the hit and hide events.
 */
using PVKGameEvent.ObjectPool;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The challenge's place on the level's screen. It shows the theme's counter; the count itself is the event's.</summary>
public partial class WeeklyChallengeGameplayIcon : GameEventNode, IAudioUser
{
    private Template? _counterTemplate;

    public event Action? OnAnimationIconHitGameplayIconEvent;
    public event Action? OnHideSuccessEvent;
    public event Action? OnShowSuccessEvent;

    public WeeklyChallengeGameEvent GameEvent => field ??= (WeeklyChallengeGameEvent)Owner!;

    /// <summary>None until a level has had weekly objects.</summary>
    public GameplayIcon? Counter { get; private set; }

    public override GameEventInfo GameEventType() => GameEventConstant.WEEKLY_CHALLENGE;

    public override bool OnShow()
    {
        if (!GameEvent.CanShowGameplayIcon)
        {
            // Hiding covers the counter's children. When everything is cleared the counter itself
            // is switched off too, and its OnDisable then sets the count to zero.
            OnHide();
            if (GameEvent.NeedToHideGameplayIconBecauseClearAll)
                Counter?.SetActive(false);
            return false;
        }

        Setup(GetGameplayIcon());
        // Without a template so far there is nothing to fill in, yet the node still reports itself
        // as shown.
        if (Counter == null)
            return true;

        Counter.SetActive(true);
        Counter.SetMatchCount(GameEvent.CurrentObjectCount);
        // A count of zero stays out of sight; the first hit brings the counter up through
        // IncreaseMatchCount.
        if (GameEvent.CurrentObjectCount > 0)
            Counter.Show();
        else
            Counter.Hide();
        OnShowSuccessEvent?.Invoke();
        return true;
    }

    public override void OnHide()
    {
        if (Counter == null)
            return;
        Counter.Hide();
        OnHideSuccessEvent?.Invoke();
    }

    public Template? GetGameplayIcon() => GameEvent.LoadThemed(TemplateNames.GameplayIcon);

    /// <summary>The counter is kept from level to level, until a season brings another theme.</summary>
    public void Setup(Template? template)
    {
        // A template that fails to load keeps the present counter instead of removing it.
        if (template == null || template == _counterTemplate)
            return;
        WeeklyLog.Info("Get New Gameplay Icon");
        if (Counter != null)
            GameEventObjectPool.Instance.Despawn(Counter);
        _counterTemplate = template;
        Counter = template.SpawnUnder(this)!.CenterAt(Anchor.Center).Require<GameplayIcon>();
    }

    public void SubscribeToPlayAudio(Action action) => OnAnimationIconHitGameplayIconEvent += action;
    public void UnSubscribeToPlayAudio(Action action) => OnAnimationIconHitGameplayIconEvent -= action;
    public void SubscribeToStopAudio(Action action) => OnHideSuccessEvent += action;
    public void UnSubscribeToStopAudio(Action action) => OnHideSuccessEvent -= action;

    protected override void OnEnable()
    {
        WeeklyChallengeGameEvent.OnMatchEvent += OnMatch;
        WeeklyChallengeGameEvent.NotifyFailGame += CallOnShow;
        WeeklyChallengeGameEvent.NotifyRestoreGame += CallOnShow;
    }

    protected override void OnDisable()
    {
        // The events are static and would go on calling this node, and keep it in memory, if it
        // stayed subscribed.
        WeeklyChallengeGameEvent.OnMatchEvent -= OnMatch;
        WeeklyChallengeGameEvent.NotifyFailGame -= CallOnShow;
        WeeklyChallengeGameEvent.NotifyRestoreGame -= CallOnShow;
    }

    /// <summary>
    /// Drops OnShow's result to fit events whose handlers return nothing.
    /// </summary>
    private void CallOnShow() => OnShow();
}
