/*
 * Arranges the members in equal cells, filling line after line along StartAxis from StartCorner.
 * Arrange runs two passes: the horizontal one gives every member its size, and the vertical one
 * does all the placing in PlaceCells. There Capacity finds how many columns and rows there may be,
 * and ByAxis and ToGrid translate between columns and rows on one side and places along and across
 * a line on the other.
 */
namespace PVKGameEvent;

/// <summary>A grid of cells of one given size, whose short last line is aligned on its own.</summary>
public class GridLayoutGroup : Layout
{
    // Keeps a row that fits exactly from losing its last cell to rounding.
    private const float Tolerance = 0.001f;

    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }

    public enum Axis { Horizontal, Vertical }

    public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

    public Vector2 CellSize { get; set => ChangeLayout(ref field, value); } = new(100);

    /// <summary>Between two rows; <see cref="Layout.Spacing"/> is between two columns.</summary>
    public float RowSpacing { get; set => ChangeLayout(ref field, value); }

    public Corner StartCorner { get; set => ChangeLayout(ref field, value); }
    public Axis StartAxis { get; set => ChangeLayout(ref field, value); }
    public GridConstraint Constraint { get; set => ChangeLayout(ref field, value); }
    /// <summary>
    /// Kept at 1 or more, because Lines divides by it.
    /// </summary>
    public int ConstraintCount { get; set => ChangeLayout(ref field, Math.Max(1, value)); } = 1;

    private Vector2 Gap => new(Spacing, RowSpacing);

    protected override void Arrange(List<RectNode> members)
    {
        SetCellsAlongAxis(Axis.Horizontal, members);
        SetCellsAlongAxis(Axis.Vertical, members);
    }

    /// <summary>The horizontal pass sizes the cells, and the vertical pass places them.</summary>
    private void SetCellsAlongAxis(Axis axis, List<RectNode> members)
    {
        if (axis == Axis.Horizontal)
            members.ForEach(member => member.Size = CellSize);
        else if (members.Count > 0)
            PlaceCells(members);
    }

    /// <summary>
    /// Needs at least one member: with none, perLine would be 0 and the divisions below would fail.
    /// </summary>
    private void PlaceCells(List<RectNode> members)
    {
        var (roomAlong, roomAcross) = ByAxis(Capacity(members.Count));
        var perLine = Math.Min(roomAlong, members.Count);
        var lines = Math.Min(roomAcross, Lines(members.Count, perLine));
        var counts = ToGrid(perLine, lines);
        FitTo(Extent(counts) + PaddingSize);

        for (var i = 0; i < members.Count; i++)
        {
            var (line, place) = Math.DivRem(i, perLine);
            // The last line may be short: 7 members at 3 a line give it 7 - 2 * 3 = 1, so it is
            // aligned as a line of one.
            var inLine = Math.Min(perLine, members.Count - line * perLine);
            var lineCounts = ToGrid(inLine, lines);
            Place(members[i], Aligned(Extent(lineCounts)) + (CellSize + Gap) * FromStartCorner(ToGrid(place, line), lineCounts));
        }
    }

    private (int Columns, int Rows) Capacity(int count)
    {
        // One gap is added because n cells have only n - 1 gaps between them. With cells of 100, a
        // gap of 10 and 320 of room, (320 + 10) / 110 gives 3 cells.
        var room = Rect.Size - PaddingSize + Gap;
        var pitch = CellSize + Gap;
        return Constraint switch
        {
            GridConstraint.FixedColumnCount => (ConstraintCount, Lines(count, ConstraintCount)),
            GridConstraint.FixedRowCount => (Lines(count, ConstraintCount), ConstraintCount),
            _ => (Fitting(room.X, pitch.X), Fitting(room.Y, pitch.Y)),
        };
    }

    /// <summary>
    /// Mirrors the index within the given counts: from a right-hand corner, the first of 3 columns
    /// becomes index 2.
    /// </summary>
    private Vector2 FromStartCorner(Vector2 index, Vector2 counts) => new(
        StartCorner is Corner.UpperRight or Corner.LowerRight ? counts.X - 1 - index.X : index.X,
        StartCorner is Corner.LowerLeft or Corner.LowerRight ? counts.Y - 1 - index.Y : index.Y);

    private (int Along, int Across) ByAxis((int Columns, int Rows) grid) => StartAxis == Axis.Horizontal ? grid : (grid.Rows, grid.Columns);

    private Vector2 ToGrid(int along, int across) => StartAxis == Axis.Horizontal ? new(along, across) : new(across, along);

    /// <summary>
    /// Takes off the gap after the last cell: 3 cells of 230 with gaps of 60 span 3 * 290 - 60 =
    /// 810.
    /// </summary>
    private Vector2 Extent(Vector2 counts) => (CellSize + Gap) * counts - Gap;

    /// <summary>
    /// Division rounded up: 7 members at 3 a line need 9 / 3 = 3 lines.
    /// </summary>
    private static int Lines(int count, int perLine) => (count + perLine - 1) / perLine;

    /// <summary>
    /// A pitch of zero or less sets no limit, which also avoids dividing by zero. Otherwise at
    /// least one cell counts as fitting, however small the room, so that a line is never empty.
    /// </summary>
    private static int Fitting(float room, float pitch) => pitch <= 0 ? int.MaxValue : Math.Max(1, (int)((room + Tolerance) / pitch));
}
