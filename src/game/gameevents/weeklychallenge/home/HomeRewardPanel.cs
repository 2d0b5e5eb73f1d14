/*
 * Lowers the object's icon to its starting place below the bar, loads the burst effect, and brings
 * the icon back after a show.
 */
namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The moving pieces of the home show.</summary>
public class HomeRewardPanel : Component
{
    private const float DropBelowBar = 500;

    public ObjectIcon objectIcon = null!;
    public AssignableRewardItem rewardIcon = null!;

    private Vector2 _originalPos;

    public Template? AppearEffect { get; private set; }

    public virtual void Init()
    {
        // Moves the icon and stores the lowered place in one step; a second Init would lower it by
        // another 500.
        _originalPos = objectIcon.Rect.AnchoredPosition -= new Vector2(0, DropBelowBar);
        AppearEffect = Assets.Load<Template>(ActionDelegate.GetVariantPrefabPath(TemplateNames.AppearEffect)!);
    }

    public virtual void Reset() => objectIcon.Rect.AnchoredPosition = _originalPos;
}
