/// <summary>The level's clock. The board advances it, so it stands still whenever the board does.</summary>
public sealed class ClockController : Component
{
    private const float FreezeSeconds = 10;
    private const float FadeSeconds = 0.3f;
    private const float TickingSeconds = 6;
    private const int DrainStep = 10;
    /// <summary>
    /// Must stay a multiple of DrainStep, because the drain looks for a star only at whole steps.
    /// </summary>
    private const int SecondsPerStar = 30;

    public Text TimeText = null!;
    public Image FreezeImage = null!;
    public Button Freeze = null!;

    public float remainTime;
    public float maxTime;
    public bool isTimeUp;
    public bool isFreeze;

    private float freezeTimeCounter;
    /// <summary>
    /// Set by PrepareAddTime and cleared when AddTime's count ends. While it is set, _Update
    /// changes neither the time nor the freeze.
    /// </summary>
    private bool isAddingTime;

    public float RemainTime { get => remainTime; set => remainTime = value; }
    public float MAXTime => maxTime;
    public bool IsTimeUp => isTimeUp;
    public bool IsFreeze => isFreeze;

    private static StateGame Hud => StateManager.I.StateGame;

    public void Init(float current, float max)
    {
        Thaw();
        Hud.UpdateBoosterUI();
        (isTimeUp, maxTime) = (false, max);
        SetTime(current);
    }

    /// <summary>
    /// Changes the text alone; remainTime keeps its value until Init sets it.
    /// </summary>
    public void _Reset() => Show(0);

    public void _Update(float deltaTime)
    {
        if (isAddingTime)
            return;
        if (isFreeze)
        {
            freezeTimeCounter += deltaTime;
            // The update that ends the freeze still returns below, so the clock loses no time in
            // it.
            if (freezeTimeCounter > FreezeSeconds)
                EndFreeze();
            return;
        }

        // The text changes once a second, which makes it the trigger for the tick: going from 6.01
        // to 5.99 turns 00:06 into 00:05 and sounds the first one.
        var shown = TimeText.Value;
        SetTime(remainTime - deltaTime);
        if (TimeText.Value != shown && remainTime is > 0 and < TickingSeconds)
            AudioSystem.playEffect("Clock");
        // A tap made in time still counts: it may win the level, or lose it another way.
        if (remainTime == 0 && !GameManager.I.IsSettling)
            OnTimeUp();
    }

    public void OnTimeUp()
    {
        isTimeUp = true;
        GameManager.I.OnTimeUp();
    }

    public void StartFreeze()
    {
        // Stays off until EndFreeze or Init has UpdateBoosterUI set it again.
        Freeze.Interactable = false;
        AudioSystem.playEffect("activate_bonus", 0.8f);
        FreezeImage.KillTweens();
        FreezeImage.FadeTo(1, FadeSeconds).From(0);
        (isFreeze, freezeTimeCounter) = (true, 0);
    }

    public void EndFreeze()
    {
        Hud.UpdateBoosterUI();
        isFreeze = false;
        FreezeImage.FadeTo(0, FadeSeconds);
    }

    /// <summary>Holds the clock until the next <see cref="AddTime"/> has counted up.</summary>
    public void PrepareAddTime() => isAddingTime = true;

    /// <summary>
    /// The end value is fixed when the count starts, so time that ran off meanwhile would be
    /// overwritten; _Update has to be held by PrepareAddTime.
    /// </summary>
    public void AddTime(float amount) =>
        Tween.Value(remainTime, remainTime + amount, 1, SetTime).OwnedBy(this).Then(() => isAddingTime = false);

    /// <summary>Turns the time that is left into stars, one for each started half minute.</summary>
    public void OnClear() => Run(DrainIntoStars());

    private IEnumerator<Wait> DrainIntoStars()
    {
        Thaw();
        if (GameManager.I.currentLevel != GameManager.TutorialLevel)
            yield return Wait.Seconds(0.5f);

        // With 75 seconds left, stars come at 30 and 60 drained and at the last step, where the
        // time reaches 0: three. With 60 left, the last step meets both conditions but gives one
        // star, so the total is two. With 0 left the loop is skipped.
        for (var drained = DrainStep; remainTime > 0; drained += DrainStep)
        {
            SetTime(remainTime - DrainStep);
            if (drained % SecondsPerStar == 0 || remainTime == 0)
                Hud.AddStarOnClear();
            yield return Wait.Seconds(0.01f);
        }

        yield return Wait.Seconds(0.5f);
        GameManager.I.AfterClockAddStar();
    }

    private void Thaw()
    {
        isFreeze = false;
        FreezeImage.KillTweens();
        FreezeImage.Alpha = 0;
    }

    /// <summary>
    /// Keeps remainTime and the text in step, and stops at exactly 0, on which the comparisons with
    /// 0 rely.
    /// </summary>
    private void SetTime(float seconds) => Show(remainTime = Math.Max(seconds, 0));

    /// <summary>
    /// The fraction is cut off, so 59.9 reads 00:59. Whole hours are not shown: 3600 would read
    /// 00:00.
    /// </summary>
    private void Show(float seconds) => TimeText.Value = TimeSpan.FromSeconds((int)seconds).ToString("mm':'ss");
}
