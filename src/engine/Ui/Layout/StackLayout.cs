/*
 * Lines up children one after another along one axis and aligns each on its own across the other.
 * Arrange first resizes stretched and growing children, then measures them, fits its own rectangle
 * to the total and only then places them. The two axis fields index a Vector2 (0 is X, 1 is Y), so
 * rows and columns share the same code.
 */
namespace Marrowfen.Engine;

/// <summary>A row, from left to right, or a column, from top to bottom.</summary>
public sealed class StackLayout(bool isColumn) : Layout
{
    private readonly int _along = isColumn ? 1 : 0;
    private readonly int _across = isColumn ? 0 : 1;

    /// <summary>Children are made as wide as a column, or as high as a row, once it has a size of its own that way.</summary>
    public bool StretchesChildren { get; set => ChangeLayout(ref field, value); }

    protected override void Arrange(List<RectNode> members)
    {
        ResizeMembers(members);
        var content = Measure(members);
        FitTo(content + PaddingSize);

        // Read after FitTo, because Aligned uses the rectangle's new size; on a fitted axis the
        // offset is then 0.
        var next = Aligned(content)[_along];
        foreach (var member in members)
        {
            var corner = Aligned(member.Size);
            corner[_along] = next;
            Place(member, corner);
            next += member.Size[_along] + Spacing;
        }
    }

    private static Fit AxisOf(int axis) => axis == 0 ? Fit.Width : Fit.Height;

    private static void Resize(RectNode member, int axis, float length)
    {
        // Otherwise the member's own layout could set this length back to its content's.
        StopFitting(member, AxisOf(axis));
        var size = member.Size;
        // The length is negative when padding or fixed children overflow the room.
        size[axis] = Math.Max(0, length);
        member.Size = size;
    }

    private void ResizeMembers(List<RectNode> members)
    {
        var room = Rect.Size - PaddingSize;
        // With room 320, spacing 10, one fixed child of 50 and weights 1 and 4, spare ends at 250,
        // shared as 50 and 200.
        var spare = room[_along] - Spacing * (members.Count - 1);
        var weights = 0f;
        foreach (var member in members)
        {
            weights += member.GrowWeight;
            spare -= member.GrowWeight > 0 ? 0 : member.Size[_along];
        }

        foreach (var member in members)
        {
            // A fitted axis takes its size from the children, so they keep theirs.
            if (StretchesChildren && !Fit.HasFlag(AxisOf(_across)))
                Resize(member, _across, room[_across]);
            if (member.GrowWeight > 0 && !Fit.HasFlag(AxisOf(_along)))
                Resize(member, _along, spare * member.GrowWeight / weights);
        }
    }

    private Vector2 Measure(List<RectNode> members)
    {
        var size = Vector2.Zero;
        // An empty stack measures 0, not minus one spacing.
        size[_along] = Spacing * Math.Max(0, members.Count - 1);
        foreach (var member in members)
        {
            size[_along] += member.Size[_along];
            size[_across] = Math.Max(size[_across], member.Size[_across]);
        }

        return size;
    }
}
