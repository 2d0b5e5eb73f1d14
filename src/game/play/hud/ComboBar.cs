/// <summary>The combo meter: each match raises the combo and refills a bar, and the combo is lost when the bar runs empty.</summary>
public sealed class ComboBar : Component
{
    public const string ComboBarTweenID = "ComboBar";
    public const string ComboBarDelayTweenID = "ComboBarDelay";

    /// <summary>The moving part's world x when the bar is empty; at 0 it is full.</summary>
    public const float progressMoveLimit = -3.01f;

    private const int FirstComboLevel = 2;
    private const float RefillSeconds = 0.1f;
    private const float ShortestDuration = 3.5f;

    private static readonly float[] Durations = [10, 9, 8, 7, 6, 5.5f, 5, 4.5f, 4];

    public WorldText ComboText = null!;
    public Node ComboProgressMoveablePart = null!;

    /// <summary>It is as long as the moving part is far from empty.</summary>
    public WorldSprite Filling = null!;

    private int comboIndex = 1;

    public int ComboIndex => comboIndex;

    public static bool IsUsedIn(int level) => level >= FirstComboLevel && FirebaseRemoteConfigMgr.EnableCombo;

    public static void PauseComboBar() => Tween.Pause(ComboBarTweenID);

    public static void ResumeCombo()
    {
        Tween.Kill(ComboBarDelayTweenID);
        Tween.Resume(ComboBarTweenID);
    }

    public static void ResumeComboBarWithDelay() => Tween.After(3, () =>
    {
        if (StateManager.I.ShowingPopups.Count == 0)
            Tween.Resume(ComboBarTweenID);
    }).Id(ComboBarDelayTweenID);

    public float GetComboDuration() => comboIndex <= Durations.Length ? Durations[comboIndex - 1] : ShortestDuration;

    public void ResetCombo()
    {
        Tween.Kill(ComboBarTweenID);
        ComboProgressMoveablePart.Position = ComboProgressMoveablePart.Position with { X = progressMoveLimit };
        ComboText.Scaled(1);
        Show(comboIndex = 1);
    }

    public void IncreaseCombo()
    {
        Show(++comboIndex);
        StopTweens();
        ComboText.ScaleTo(1, RefillSeconds).From(1.3f).Id(ComboBarTweenID);
        ComboProgressMoveablePart.MoveXTo(0, RefillSeconds).Id(ComboBarTweenID);
        Drain(GetComboDuration()).Delay(RefillSeconds).Id(ComboBarTweenID).Then(ResetCombo);
        if (StateManager.I.ShowingPopups.Count > 0)
            PauseComboBar();
    }

    /// <summary>Winds the display down. The combo itself stays, for the stars of the last match.</summary>
    public void OnLevelComplete()
    {
        const float Seconds = 0.3f;
        StopTweens();
        Drain(Seconds).Delay(Seconds);
        Tween.Value(comboIndex, 1, Seconds, shown => Show((int)MathF.Round(shown))).Ease(Ease.Linear).Delay(Seconds).OwnedBy(this);
    }

    protected override void LateUpdate() =>
        Filling.Size = Filling.Size with { X = ComboProgressMoveablePart.Position.X - progressMoveLimit };

    private static void StopTweens()
    {
        Tween.Kill(ComboBarTweenID);
        Tween.Kill(ComboBarDelayTweenID);
    }

    private ValueTween Drain(float seconds) => ComboProgressMoveablePart.MoveXTo(progressMoveLimit, seconds).Ease(Ease.Linear);

    private void Show(int combo) => ComboText.Value = $"X{combo}";
}
