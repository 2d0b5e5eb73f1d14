/*
 * Builds value tweens from a pair of delegates, one that reads a property when the tween begins
 * and one that writes it on each step. Tweens of a rectangle have the rectangle as subject and the
 * element as owner, so they can be found through either and end when either is destroyed. The
 * others act on the graphic, group or image itself. Shine has no subject and depends on its owner
 * alone for this.
 */
namespace Marrowfen.Engine;

/// <summary>Tweens of a rectangle's place in its layout, and of colour, opacity and fill.</summary>
public static class UiTweens
{
    public static ValueTween MoveAnchoredTo(this Element element, Vector2 position, float duration)
    {
        var rect = element.Rect;
        return ValueTween.Of(rect, () => rect.AnchoredPosition, value => rect.AnchoredPosition = value, position, duration)
            .OwnedBy(element);
    }

    public static ValueTween MoveAnchoredXTo(this Element element, float x, float duration) => AnchoredAxis(element, 0, x, duration);

    public static ValueTween MoveAnchoredYTo(this Element element, float y, float duration) => AnchoredAxis(element, 1, y, duration);

    /// <summary>Moves both anchors together.</summary>
    public static Tween AnchorsTo(this Element element, Vector2 min, Vector2 max, float duration)
    {
        var rect = element.Rect;
        // Four numbers in one tween keep both anchors in step: min (0, 0) and max (1, 0.5) travel
        // as (0, 0, 1, 0.5).
        return new ValueTween(rect, () => Pack(rect.AnchorMin, rect.AnchorMax), Write, Pack(min, max), duration).OwnedBy(element);

        static Vector4 Pack(Vector2 min, Vector2 max) => new(min, max.X, max.Y);

        void Write(Vector4 value) => (rect.AnchorMin, rect.AnchorMax) = (new Vector2(value.X, value.Y), new Vector2(value.Z, value.W));
    }

    public static ValueTween SizeTo(this Element element, Vector2 sizeDelta, float duration)
    {
        var rect = element.Rect;
        return ValueTween.Of(rect, () => rect.SizeDelta, value => rect.SizeDelta = value, sizeDelta, duration).OwnedBy(element);
    }

    /// <summary>
    /// Writes alpha too, so while a fade runs on the same graphic, the tween made later has the
    /// last word on it each frame.
    /// </summary>
    public static ValueTween ColorTo(this Graphic graphic, Color color, float duration) =>
        ValueTween.Of(graphic, () => graphic.Color, value => graphic.Color = value, color, duration);

    /// <summary>
    /// Takes the colour afresh at each write and replaces only its alpha, so a change of tint made
    /// meanwhile is kept.
    /// </summary>
    public static ValueTween FadeTo(this Graphic graphic, float alpha, float duration) =>
        ValueTween.Of(graphic, () => graphic.Color.A, value => graphic.Color = graphic.Color.WithAlpha(value), alpha, duration);

    public static ValueTween FadeTo(this Group group, float alpha, float duration) =>
        ValueTween.Of(group, () => group.Alpha, value => group.Alpha = value, alpha, duration);

    /// <summary>
    /// The image clamps what is written to 0 to 1, so a goal of 2 from 0 looks full halfway through
    /// the change.
    /// </summary>
    public static ValueTween FillTo(this Image image, float fill, float duration) =>
        ValueTween.Of(image, () => image.Fill, value => image.Fill = value, fill, duration);

    /// <summary>Sweeps a band of light across the picture.</summary>
    public static ValueTween Shine(this Graphic graphic, float duration) =>
        Tween.Value(0, 1, duration, shine => graphic.Effect = graphic.Effect with { Shine = shine }).OwnedBy(graphic);

    private static ValueTween AnchoredAxis(Element element, int axis, float goal, float duration)
    {
        var rect = element.Rect;
        return ValueTween.Of(rect, () => rect.AnchoredPosition[axis], Write, goal, duration).OwnedBy(element);

        // Keeps the other axis as it is now, so an X and a Y tween can run together: 50 on axis 0
        // turns (10, 20) into (50, 20).
        void Write(float value) => rect.AnchoredPosition = rect.AnchoredPosition.WithElement(axis, value);
    }
}
