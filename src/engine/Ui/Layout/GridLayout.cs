namespace Marrowfen.Engine;

/// <summary>Rows of equal cells, each as large as the largest child. A last row that is not full follows the alignment.</summary>
public sealed class GridLayout(int columns) : Layout
{
    protected override void Arrange(List<RectNode> members)
    {
        var cell = Vector2.Zero;
        foreach (var member in members)
            cell = Vector2.Max(cell, member.Size);
        var pitch = cell + new Vector2(Spacing);
        var rows = (members.Count + columns - 1) / columns;
        FitTo(SizeOf(Math.Min(columns, members.Count), rows) + PaddingSize);

        for (var i = 0; i < members.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var start = Aligned(SizeOf(Math.Min(columns, members.Count - row * columns), rows));
            Place(members[i], start + pitch * new Vector2(column, row) + (cell - members[i].Size) / 2);
        }

        Vector2 SizeOf(int across, int down) => Vector2.Max(Vector2.Zero, pitch * new Vector2(across, down) - new Vector2(Spacing));
    }
}
