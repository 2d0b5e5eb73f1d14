/*
 * Sets the picture and the number apart from each other, so that the home show can hide the count
 * while the icon is still flying.
 */
namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The weekly object with the number that was collected.</summary>
public class ObjectIcon : Component
{
    public Image iconImage = null!;
    public Text objectCount = null!;

    /// <summary>
    /// 12 gives "+12"; zero or less gives an empty text.
    /// </summary>
    public virtual void ChangeObjectCountTo(int count) => objectCount.Value = count > 0 ? $"+{count}" : "";
    public virtual void ChangeSprite(Sprite? sprite) => iconImage.Sprite = sprite;
    public virtual void SetIconAlpha(float alpha) => iconImage.Alpha = alpha;
    public virtual void SetObjectCountAlpha(float alpha) => objectCount.Alpha = alpha;
    public virtual void PreserveAspectRatio(bool preserve) => iconImage.KeepsAspect = preserve;
    public virtual void SetNativeSize() => iconImage.SetNativeSize();
}
