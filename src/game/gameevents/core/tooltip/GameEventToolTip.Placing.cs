/*
 * Moves the panel to its spot and lays out both bubbles for one of six placements. RememberPlaces
 * records the template's positions, pivots and padding once, from Awake, and each placing is
 * worked out from those records, so one opening leaves nothing behind for the next.
 * CheckAndSetPanelBackgroundPosition needs the bubbles' final widths, so PlaceAndPop updates the
 * layout before calling it.
 */
using PVKGameEvent.DynamicReward;
using static PVKGameEvent.ToolTip.GameEventToolTipPosition;

namespace PVKGameEvent.ToolTip;

// The six placements. The template is drawn as DownLeft; the others mirror it.
public sealed partial class GameEventToolTip
{
    private const float CentreTolerance = 20;

    /// <summary>
    /// The two half turns together flip top and bottom but keep left and right.
    /// </summary>
    private static readonly Vector3 UpsideDown = new(0, 180, 180);

    /// <summary>Between the spot and the arrow's tip.</summary>
    public float yOffset = 10;

    private (RectNode Bubble, Vector2 Position, Vector2 Pivot)[] _origins = [];
    private Insets _originPadding;

    private void RememberPlaces()
    {
        RectNode[] bubbles = [rectTransformBackground, rectTransformBackgroundText];
        _origins = [.. bubbles.Select(bubble => (bubble, bubble.AnchoredPosition, bubble.Pivot))];
        _originPadding = gridLayoutGroup.Padding;
    }

    private void CheckAndSetPanelBackgroundPosition(Vector3 spot, GameEventToolTipPosition kind)
    {
        if (kind == None)
            kind = Choose(spot - Node.Position);

        var hangs = kind is UpLeft or UpCenter or UpRight;
        var up = hangs ? -1 : 1;
        rectTransformPanel.Position = spot + new Vector3(0, up * yOffset, 0);
        foreach (var (bubble, position, pivot) in _origins)
        {
            // A centred bubble starts half its width left of the arrow. For the right-hand kinds
            // the offset changes sign and the pivot goes to the right edge: an X of -100 becomes
            // 100, with the bubble reaching left.
            var (x, pivotX) = kind switch
            {
                UpCenter or DownCenter => (-bubble.Width / 2, pivot.X),
                UpRight or DownRight => (-position.X, 1),
                _ => (position.X, pivot.X),
            };
            bubble.Pivot = pivot with { X = pivotX };
            bubble.AnchoredPosition = new Vector2(x, up * position.Y);
        }

        Mirror(hangs);
    }

    // What is read is mirrored a second time inside its bubble, and so stands upright.
    private void Mirror(bool hangs)
    {
        Element[] frame = [rectTransformBackground, rectTransformBackgroundText, transformArrow];
        foreach (var part in frame.Append(textMessage).Concat(rectTransformBackground.GetInChildren<RewardItem>()))
            part.Node.LocalEulerAngles = hangs ? UpsideDown : Vector3.Zero;

        // The flip turns the rows and paddings over too, so both are swapped here and the first
        // reward still shows at the top left.
        gridLayoutGroup.StartCorner = hangs ? GridLayoutGroup.Corner.LowerLeft : GridLayoutGroup.Corner.UpperLeft;
        gridLayoutGroup.Padding = hangs ? _originPadding with { Top = _originPadding.Bottom, Bottom = _originPadding.Top } : _originPadding;
    }

    /// <summary>
    /// A spot 19 left of the middle counts as centred, one 20 left as left; a height of exactly 0
    /// counts as high.
    /// </summary>
    private static GameEventToolTipPosition Choose(Vector3 fromMiddle)
    {
        var isHigh = fromMiddle.Y >= 0;
        if (Math.Abs(fromMiddle.X) < CentreTolerance)
            return isHigh ? UpCenter : DownCenter;
        if (fromMiddle.X < 0)
            return isHigh ? UpLeft : DownLeft;
        return isHigh ? UpRight : DownRight;
    }
}
