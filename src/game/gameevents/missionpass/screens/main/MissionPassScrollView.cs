/*
 * Turns a row's place in the content into a normalized scroll position, where 0 is the bottom, and
 * jumps or tweens there. FocusPoint measures the row's centre from the content's lower left
 * corner, CalculateFocusedScrollPosition converts that into a position, and ScrollToItem handles
 * the rows near either end and the bonus bank.
 */
namespace RedeRirov.MissionPass;

/// <summary>Brings a row of the ladder to the middle of the list.</summary>
public sealed class MissionPassScrollView(ScrollView scrollView) : Component
{
    public static Vector2 CalculateFocusedScrollPosition(ScrollView scrollView, RectNode item) =>
        CalculateFocusedScrollPosition(scrollView, FocusPoint(scrollView, item));

    /// <param name="scrollView">An axis along which it cannot scroll keeps its position.</param>
    /// <param name="focusPoint">Measured from the content's lower left corner.</param>
    public static Vector2 CalculateFocusedScrollPosition(ScrollView scrollView, Vector2 focusPoint)
    {
        var (position, view, scale) = (scrollView.NormalizedPosition, scrollView.Rect.Size, scrollView.Content.LocalScale.XY());
        var range = (scrollView.Content.Size * scale - view).Y;
        // With content 3000 high, a view of 1000 and a focus at 1200, this gives (1200 - 500) /
        // 2000 = 0.35. The clamp keeps rows near an end from scrolling past it.
        if (range > 0)
            position.Y = Maths.Clamp01((focusPoint * scale - view / 2).Y / range);
        return position;
    }

    public static Vector3 GetWidgetWorldPoint(RectNode target) => target.ToWorld(target.LocalBounds.Center.WithZ());

    public static Vector3 GetWorldPointInWidget(RectNode target, Vector3 worldPoint) => target.ToLocal(worldPoint);

    public void CenterOnItem(RectNode target, float duration, float delay) => ScrollToItem(target, duration, delay);

    /// <summary>Without a duration it jumps, and ignores the delay.</summary>
    public void ScrollToItem(RectNode target, float duration, float delay)
    {
        // The measurements below read the layout, so pending changes must be applied first.
        Canvas.UpdateLayout();
        var (aboveBottom, halfView) = (FocusPoint(scrollView, target).Y, scrollView.Rect.Height / 2);
        if (scrollView.Content.Height - aboveBottom < halfView)
        {
            Log.Warning("the rect is in the first half of the scroll view: no need to scroll");
            return;
        }

        var isAtBottom = aboveBottom < halfView;
        if (isAtBottom)
            Log.Warning("the rect is at the very bottom of the content, so just scroll there");

        var isBank = target == MissionPassPopupMainManager.GetTransformBonusBank();
        var goal = isBank ? 0 : CalculateFocusedScrollPosition(scrollView, target).Y;
        // A row in the lowest half view is reached by a jump, even when a duration is given.
        if (isAtBottom || duration <= 0)
            scrollView.VerticalPosition = goal;
        else
            Tween.Value(scrollView.VerticalPosition, goal, duration, y => scrollView.VerticalPosition = y)
                .Delay(delay).Ease(Ease.Linear).OwnedBy(this);
    }

    /// <summary>
    /// Subtracting the lower bound makes the result independent of the content's pivot.
    /// </summary>
    private static Vector2 FocusPoint(ScrollView scrollView, RectNode item) =>
        GetWorldPointInWidget(scrollView.Content, GetWidgetWorldPoint(item)).XY() - scrollView.Content.LocalBounds.Min;
}
