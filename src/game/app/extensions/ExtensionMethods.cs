/*
 * Gives screens their shared panel slides, along with a list shuffle, an alpha setter and a
 * counting text. Show, HideNoAnim and Hide take the anchors of the panel in place and add the
 * shift from Away to get the position outside. Put stops the running tweens and jumps to a
 * position, and Slide then animates from there in real time.
 */
using System.Globalization;

/// <summary>The side to which a panel slides away.</summary>
public enum eDirection
{
    Left,
    Right,
    Top,
    Bottom,
}

/// <summary>Small operations that several screens share. The slides run on real time and take the anchors of the panel in place.</summary>
public static class ExtensionMethods
{
    /// <summary>How far a panel slides, in sizes of its parent.</summary>
    public static float offset = 1;

    public static void Shuffle<T>(this IList<T> list)
    {
        // Each pass swaps a random item into the last open place and shrinks the open part by one.
        // The index is only valid if Rng.Range leaves n out. Lists of zero or one item are left
        // alone.
        for (var n = list.Count; n > 1; n--)
        {
            var k = Rng.Range(0, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }

    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Alpha = alpha;

    public static void Show(
        this RectNode rect, eDirection direction, Vector2 anchorMin, Vector2 anchorMax,
        Action? callback = null, Curve? curve = null, Ease ease = Ease.OutQuad, float duration = 0.3f, float delay = 0)
    {
        rect.Active = true;
        // The panel is put outside before the slide is made, so it waits there during any delay.
        rect.Scaled(1).HideNoAnim(direction, anchorMin, anchorMax);
        Slide(rect, anchorMin, anchorMax, duration, ease, curve).Delay(delay).Then(callback);
    }

    public static void HideNoAnim(this RectNode rect, eDirection direction, Vector2 anchorMin, Vector2 anchorMax) =>
        Put(rect, anchorMin + Away(direction), anchorMax + Away(direction));

    public static void Hide(
        this RectNode rect, eDirection direction, Vector2 anchorMin, Vector2 anchorMax,
        Action? callback = null, Ease ease = Ease.OutQuad, Curve? curve = null, float delay = 0, float duration = 0.3f)
    {
        Put(rect, anchorMin, anchorMax);
        Slide(rect, anchorMin + Away(direction), anchorMax + Away(direction), duration, ease, curve).Delay(delay).Then(callback);
    }

    /// <summary>
    /// Skips Put, so the slide starts from wherever the anchors are now.
    /// </summary>
    public static void GoBack(this RectNode rect, Vector2 anchorMin, Vector2 anchorMax, float duration, Ease ease) =>
        Slide(rect, anchorMin, anchorMax, duration, ease, curve: null);

    /// <summary>A per-frame task that counts a text from one number to another in real time.</summary>
    /// <param name="textFormat">Holds {0} for the number; empty for the bare number.</param>
    public static IEnumerator<Wait> CoroutineIncreaseTextValue(
        this Text text, int startValue, int endValue, float duration, string textFormat = "")
    {
        var shown = startValue;
        // A duration of zero or less skips the loop, so nothing is divided by zero and the end
        // value is written at once. Counting from 10 to 20 over 0.5 seconds shows 15 at 0.25. The
        // text is rewritten only when the whole number changes.
        for (var timer = 0f; timer < duration; timer += Time.RealDelta)
        {
            var value = (int)double.Lerp(startValue, endValue, timer / duration);
            if (value != shown)
                Write(shown = value);
            yield return Wait.Frame;
        }

        Write(endValue);

        void Write(int number) => text.Value = string.Format(CultureInfo.InvariantCulture, textFormat is "" ? "{0}" : textFormat, number);
    }

    private static void Put(RectNode rect, Vector2 anchorMin, Vector2 anchorMax)
    {
        rect.KillTweens();
        (rect.AnchorMin, rect.AnchorMax) = (anchorMin, anchorMax);
    }

    private static Tween Slide(RectNode rect, Vector2 anchorMin, Vector2 anchorMax, float duration, Ease ease, Curve? curve)
    {
        var slide = rect.AnchorsTo(anchorMin, anchorMax, duration).RealTime();
        // A curve, when given, wins over the ease.
        return curve == null ? slide.Ease(ease) : slide.Ease(curve);
    }

    /// <summary>
    /// Anchors are fractions of the parent: with offset 1, a panel filling 0 to 1 goes to -1 to 0
    /// for Left, just past the edge.
    /// </summary>
    private static Vector2 Away(eDirection direction) => offset * direction switch
    {
        eDirection.Left => -Vector2.UnitX,
        eDirection.Right => Vector2.UnitX,
        eDirection.Top => Vector2.UnitY,
        eDirection.Bottom => -Vector2.UnitY,
        _ => Vector2.Zero,
    };
}
