/*
 * Keeps the home screen's pass button in step with the event's data. UpdateUI is the full refresh:
 * it caches the config from the data manager, swaps the theme if its index has changed, then
 * writes the countdown and decides on the dot. The themed parts are made on first use, so a theme
 * change only destroys the old node and the next access to MissionPassButtonReplaceable builds the
 * new one. Between refreshes, Update rewrites just the countdown, from the config that was cached
 * last.
 */
using PVKGameEvent;
using Hub = RedeRirov.MissionPass.MissionPassGameEventDataManager;

namespace RedeRirov.MissionPass;

/// <summary>The pass's button on the home screen: the season's look, its countdown, and a dot when something can be claimed.</summary>
public class MissionPassButton : Component, IAnimation
{
    public const string DefaultText = "Mission Pass";

    private const int NoTheme = -1;
    private const float TimePerUpdate = 0.5f;
    private const float SwingSeconds = 0.175f;

    /// <summary>
    /// Absolute angles in degrees, in playing order. The closing 0 brings the dot upright, so each
    /// loop starts where the last one ended.
    /// </summary>
    private static readonly float[] SwingAngles = [-28, 28, -24, 15, 0];

    public MissionPassGameEvent? missionPassGameEvent;

    private MissionPassButtonReplaceable? _missionPassButtonReplaceable;
    private MissionPassEventConfig? _missionPassEventConfig;
    private Tween? _redDotThemeSequence;
    /// <summary>
    /// While this is NoTheme the parts stay null, and the setters that go through them do nothing.
    /// </summary>
    private int _themeIndex = NoTheme;
    private float _timer = TimePerUpdate;

    public static bool CanShowRedDot { get; set; } = true;

    public required SkinButton Button { get; init; }

    /// <summary>None until a theme is known.</summary>
    public MissionPassButtonReplaceable? MissionPassButtonReplaceable => _missionPassButtonReplaceable ??= _themeIndex == NoTheme
        ? null
        : MissionPassUtilities.LoadThemed(MissionPassButtonReplaceable.TemplateName)
            ?.Instantiate(Button.Face).Get<MissionPassButtonReplaceable>();

    public void RegisterButtonAction(Action action) => Button.Clicked += action;

    public void OnEnter()
    {
        ForceUpdateConfig();
        UpdateTheme();
    }

    public void OnExit()
    {
        StopAnimationRedDotMissionPass();
        SetActiveButton(false);
    }

    public void UpdateUI()
    {
        OnEnter();
        // A theme's parts are built with an empty label, and the countdown's own tick comes only half a second later.
        UpdateTimeLeft();
        UpdateRedDotForMissionPass();
        PlayAnimation();
    }

    /// <summary>
    /// Theme and countdown read this cached copy, so a new config shows only after this call. A
    /// null config keeps the current theme and gives a time left of zero.
    /// </summary>
    public void ForceUpdateConfig() => _missionPassEventConfig = Hub.EventConfig;

    public virtual void UpdateTheme()
    {
        // Without a config, or with the same index, the existing parts stay, which makes repeated
        // refreshes cheap.
        if (_missionPassEventConfig?.GetThemeIndex() is not { } theme || theme == _themeIndex)
            return;

        Log.Info($"UpdateTheme - Set new theme: {theme}");
        _missionPassButtonReplaceable?.Node.Destroy();
        (_themeIndex, _missionPassButtonReplaceable) = (theme, null);
        // Applies the node's present state again. The particle and light setters read the parts,
        // so this call also builds those of the new theme.
        SetActiveButton(Node.Active);
    }

    public virtual void SetActiveButton(bool isActive)
    {
        Log.Info($"Mission pass button set active: {isActive}");
        SetActive(isActive);
        SetActiveParticle(isActive);
        SetActiveLight(isActive);
    }

    public void SetActiveParticle(bool isActive) => MissionPassButtonReplaceable?.ParticleEffect.SetActive(isActive);

    public void SetActiveLight(bool isActive)
    {
        if (MissionPassButtonReplaceable is { } parts)
            MissionPassUtilities.SetActiveLight(parts.LightEffect, isActive);
    }

    public bool IsButtonActive() => Node.ActiveInScene;

    public void SetText(string text) => MissionPassButtonReplaceable?.TextTimeLeft.Value = text;

    public void SetActiveTextTime(bool isActive) => MissionPassButtonReplaceable?.TextTimeLeft.SetActive(isActive);

    /// <summary>Of the record's season, which may be over while the next one runs.</summary>
    public TimeSpan GetTimeLeft() => _missionPassEventConfig is { } config
        ? config.TimeLeftIn(Hub.UserProgress is { currentSeason: not -1 } progress ? progress.currentSeason : config.GetSeason())
        : TimeSpan.Zero;

    /// <summary>
    /// At zero the plain title replaces the time if the player is below the required level or the
    /// config is in season. For example, when the record's season has ended but another runs, the
    /// label reads "Mission Pass".
    /// </summary>
    public virtual void UpdateTimeLeft()
    {
        var left = GetTimeLeft();
        var isStillToCome = _missionPassEventConfig is { } config
            && (missionPassGameEvent.GetCurrentLevel() < config.levelRequired || config.IsInSeason());
        SetText(left <= TimeSpan.Zero && isStillToCome ? DefaultText : MissionPassUtilities.FormatTimeLeft(left));
    }

    public void UpdateRedDotForMissionPass()
    {
        // Stopping first kills the old tween and hides the dot, so returning early below leaves no
        // dot behind.
        StopAnimationRedDotMissionPass();
        var isDue = CanShowRedDot && IsButtonActive() && missionPassGameEvent is { } pass
            && pass.Initialized() && !pass.IsNotEnoughLevel() && pass.AnyClaimableGift(GiftTest.NowOrPending);
        if (!isDue || MissionPassButtonReplaceable is not { } parts)
            return;

        SetActiveRedDot(true);
        // A killed wiggle can leave the dot tilted, so scale and angle are reset before the new
        // one starts.
        _redDotThemeSequence = Wiggle(parts.RTRedDotButtonMissionPass.Scaled(1).Turned(0));
    }

    public void SetActiveRedDot(bool isActive) => MissionPassButtonReplaceable?.RTRedDotButtonMissionPass.SetActive(isActive);

    public void StopAnimationRedDotMissionPass()
    {
        _redDotThemeSequence?.Kill();
        SetActiveRedDot(false);
    }

    public void IncreaseProgress() => MissionPassGameEventManager.IncreaseProgress(1);

    public void CheckToShowPopup() { }

    public virtual void PlayAnimation() { }

    public virtual void StopAnimation() { }

    protected override void Update()
    {
        // The event is tested first, so the timer does not run down until the event is
        // initialized.
        if (missionPassGameEvent?.Initialized() != true || (_timer -= Time.Delta) > 0)
            return;
        _timer = TimePerUpdate;
        UpdateTimeLeft();
    }

    private static Tween Wiggle(RectNode dot)
    {
        var swings = Tween.Sequence();
        // The first swing covers only half an arc, from upright to -28, and so gets half the time.
        // One round lasts 0.0875 + 4 × 0.175 = 0.7875 seconds, before the pause of one second.
        foreach (var (i, angle) in SwingAngles.Index())
            swings.Append(dot.RotateLocalTo(new Vector3(0, 0, angle), i == 0 ? SwingSeconds / 2 : SwingSeconds).Ease(Ease.InOutSine));
        return swings.Interval(1).Delay(1.2f).Loop(Tween.Forever).OwnedBy(dot);
    }
}
