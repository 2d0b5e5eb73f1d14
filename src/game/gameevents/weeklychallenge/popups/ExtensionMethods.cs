/*
 * Turns an item or a point in a scroll view's content into the normalized position that centres it
 * vertically, and moves the view there. The two CalculateFocusedScrollPosition overloads do the
 * sums; the Focus methods use them to jump at once, glide by tween or step along as a task. The
 * last two methods start and stop tasks through a handle that the caller owns.
 */
namespace PVKGameEvent.WeeklyChallenge;

/// <summary>Bringing a part of a scroll view's content to the middle of the view, and tasks that are kept by a handle.</summary>
public static class ExtensionMethods
{
    private const float FocusSeconds = 1;

    public static Vector2 CalculateFocusedScrollPosition(this ScrollView view, RectNode item)
    {
        // Cells spawned in this frame may not have their final bounds yet, so the layout is
        // updated before they are read.
        Canvas.UpdateLayout();
        var middle = view.Content.ToLocal(item.ScreenBounds.Center.WithZ()).XY();
        // ToLocal measures from the pivot; adding size times pivot moves the origin to the
        // lower-left corner that the other overload expects.
        return view.CalculateFocusedScrollPosition(middle + view.Content.Size * view.Content.Pivot);
    }

    /// <param name="focusPoint">Measured from the content's lower-left corner.</param>
    public static Vector2 CalculateFocusedScrollPosition(this ScrollView view, Vector2 focusPoint)
    {
        var (scale, viewport) = (view.Content.LocalScale.Y, view.Rect.Size.Y);
        // Content 1000 high at scale 1 in a viewport of 400 can travel 600, so a focus at 500
        // gives (500 - 200) / 600 = 0.5, and one at 100 clamps to 0. Content no taller than the
        // viewport keeps its position.
        var range = view.Content.Size.Y * scale - viewport;
        var position = view.NormalizedPosition;
        if (range > 0)
            position.Y = Maths.Clamp01((focusPoint.Y * scale - viewport / 2) / range);
        return position;
    }

    /// <summary>Glides there, unless the player takes hold of the view.</summary>
    public static void FocusOnItem(this ScrollView view, RectNode item) =>
        Tween.Value(view.NormalizedPosition, view.CalculateFocusedScrollPosition(item), FocusSeconds, position =>
        {
            if (view.IsDragged)
                view.KillTweens();
            else
                view.NormalizedPosition = position;
        }).Ease(Ease.InSine).OwnedBy(view);

    public static void FocusAtPoint(this ScrollView view, Vector2 point) =>
        view.NormalizedPosition = view.CalculateFocusedScrollPosition(point);

    /// <param name="speed">Whole ways per second of real time.</param>
    public static IEnumerator<Wait> LerpToScrollPosition(this ScrollView view, Vector2 target, float speed)
    {
        var start = view.NormalizedPosition;
        // Speed must be above 0 for the loop to end; at 2 it takes half a second. The loop ends
        // before t = 1 is drawn, hence the exact assignment after it.
        for (var t = 0f; t < 1; t += speed * Time.RealDelta)
        {
            view.NormalizedPosition = Vector2.Lerp(start, target, Ease.OutQuad.Evaluate(t));
            yield return Wait.Frame;
        }

        view.NormalizedPosition = target;
    }

    public static IEnumerator<Wait> FocusAtPointTask(this ScrollView view, Vector2 point, float speed) =>
        view.LerpToScrollPosition(view.CalculateFocusedScrollPosition(point), speed);

    public static IEnumerator<Wait> FocusOnItemTask(this ScrollView view, RectNode item, float speed) =>
        view.LerpToScrollPosition(view.CalculateFocusedScrollPosition(item), speed);

    public static void SafeStartTask(this Component owner, ref FrameTask? handle, IEnumerator<Wait> steps) => handle = owner.Run(steps);

    public static void SafeStopTask(this Component owner, ref FrameTask? handle)
    {
        handle?.Stop();
        handle = null;
    }
}
