/*
 * Counts the level's objects and flashes the icon when told to. Every change of Count goes through
 * SetMatchCount, so the number and its text agree, and disabling clears the count, the flash and
 * the children before the counter is used again.
 */
namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The counter of the weekly objects that were collected in this level.</summary>
public sealed class GameplayIcon : Component
{
    private const float FlashStrength = 0.2f;

    public Image objectCollectIcon = null!;
    public Text objectCollectedCount = null!;

    private Sequence? _sequence;

    public int Count { get; private set; }
    public Image ObjectCollectIcon => objectCollectIcon;

    public Sprite? GetIcon() => objectCollectIcon.Sprite;

    public void Show() => this.SetChildrenActive(true);

    public void Hide() => this.SetChildrenActive(false);

    public void SetMatchCount(int count) => objectCollectedCount.Value = $"{Count = count}";

    public void ResetMatchCount() => SetMatchCount(0);

    public void IncreaseMatchCount()
    {
        SetMatchCount(Count + 1);
        Show();
    }

    public void StartEffect()
    {
        // Ends a flash still under way, so that two sequences do not write the strength at once.
        _sequence?.Kill();
        _sequence = Tween.Sequence()
            .Append(Tween.Value(0, FlashStrength, 0.25f, Flash))
            .Append(Tween.Value(FlashStrength, 0, 0.2f, Flash))
            .OwnedBy(this);
    }

    protected override void OnDisable()
    {
        ResetMatchCount();
        Flash(0);
        Hide();
    }

    /// <summary>
    /// Changes the flash alone and keeps the effect's other settings.
    /// </summary>
    private void Flash(float strength) => objectCollectIcon.Effect = objectCollectIcon.Effect with { Flash = strength };
}
