/// <summary>Fills the last step towards an object pack, unlocks it, and hands over to the popup that shows it.</summary>
public sealed class StateNewPackProgress : LevelPopup
{
    public const string Name = "NewPackProgress";

    private const float FrameHeight = 150;
    private const float RevealSeconds = 0.3f;
    private const float FillDelay = 1;
    private const float FillSeconds = 1;
    private const float ShownSeconds = 2.2f;

    public RectNode ProgressParent = null!;
    public Group ProgressCvg = null!;
    public Image ProgressImage = null!;
    public Text ProgressText = null!;
    public Element Gift = null!;

    public override void OnEnter(bool isAnim)
    {
        base.OnEnter(isAnim);
        IncreaseProgressAnimation();
    }

    /// <summary>
    /// The steps follow each other: the frame opens from 0 to 0.3 s, its content fades in up to 0.6
    /// s, the bar fills from 1 to 2 s, and the next popup comes at 2.2 s.
    /// </summary>
    public void IncreaseProgressAnimation()
    {
        // Read before Unlock resets the progress, so that the bar still has its last step to show.
        var (before, now) = NewPackController.LastStep();
        ShowProgress(before);
        ProgressParent.SizeDelta = Vector2.Zero;
        ProgressParent.SizeTo(new Vector2(0, FrameHeight), RevealSeconds);
        ProgressCvg.Alpha = 0;
        ProgressCvg.FadeTo(1, RevealSeconds).Delay(RevealSeconds);
        // The unlock is booked at once and not when the bar is full, so the animation only shows
        // what is already done.
        if (now >= 1)
            Unlock();

        Tween.Value(before, now, FillSeconds, ShowProgress).Delay(FillDelay).OwnedBy(this).OnStart(ShakeGift);
        After(ShownSeconds, () => GoOnTo(StateNewPack.Name));
    }

    private static void Unlock()
    {
        NewPackController.ResetLevelProgressUnlockPack();
        NewPackController.IncreaseTotalPackUnlocked();
        NewPackController.OnPackUnlock(GameManager.I.currentLevel);
        GameManager.I.UpdateTempPrefabs(NewPackController.NewestPack());
    }

    private void ShakeGift()
    {
        AudioSystem.playEffect("Sparkle");
        // Both gift tweens start with the fill, so they last 2.2 - 1 = 1.2 s and end as the popup
        // leaves.
        Gift.PunchRotation(new Vector3(0, 0, 14), ShownSeconds - FillDelay);
        Gift.ScaleTo(1.25f, ShownSeconds - FillDelay).From(1).Ease(Ease.InQuad);
    }

    private void ShowProgress(float share)
    {
        ProgressImage.Fill = share;
        // MathF.Round takes a half to the even number: a share of 0.125 reads 12%.
        ProgressText.Value = $"{MathF.Round(share * 100)}%";
    }
}
