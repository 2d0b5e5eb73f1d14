/*
 * Fills the reward bubble with pooled cells and sets how many columns the grid has. FillGrid
 * returns the previous opening's cells and separators to the pool, takes what it needs in reward
 * order, and then calls UpdateGrid. Separators are grid children like the cells, so they take up
 * columns, and Columns counts them in.
 */
using PVKGameEvent.DynamicReward;

namespace PVKGameEvent.ToolTip;

// The grid of the reward bubble.
public sealed partial class GameEventToolTip
{
    private const int LongestUnbrokenRow = 4;

    public GridLayoutGroup gridLayoutGroup = null!;
    public Template? prefabRewardItem;
    public Template? rewardSeparatorPrefab;

    /// <summary>Where unused cells and separators wait.</summary>
    public Node spawnedPool = null!;

    public int MaxRewardInRow = 4;
    public float gridSpacingForSeparator = -10;

    private bool useSeparator;
    private float originGridLayoutGroupSpacing;

    private TemplatePool Cells => field ??= new TemplatePool(spawnedPool);

    /// <param name="count">The number of rewards; -1 lets the grid's width decide.</param>
    public void UpdateGrid(int count)
    {
        var hasSeparators = useSeparator && rewardSeparatorPrefab != null;
        gridLayoutGroup.Spacing = hasSeparators ? gridSpacingForSeparator : originGridLayoutGroupSpacing;
        gridLayoutGroup.Constraint = count == -1
            ? GridLayoutGroup.GridConstraint.Flexible
            : GridLayoutGroup.GridConstraint.FixedColumnCount;
        gridLayoutGroup.ConstraintCount = count == -1 ? 1 : Columns(count, hasSeparators);
    }

    /// <summary>
    /// With MaxRewardInRow at 4, 4 rewards stay in one row, 5 make rows of 3 and 2, and 10 make
    /// rows of 4, 4 and 2.
    /// </summary>
    private int Columns(int count, bool hasSeparators)
    {
        var fitsOneRow = count < MaxRewardInRow || (count == MaxRewardInRow && count <= LongestUnbrokenRow);
        var inRow = fitsOneRow ? count : Math.Min(MaxRewardInRow, (count + 1) / 2);
        if (!hasSeparators)
            return inRow;
        // Three rewards and their two separators need 5 columns. Where rows wrap, each full row
        // ends in a separator, so 5 rewards at 3 to a row need 6.
        return count < MaxRewardInRow ? 2 * inRow - 1 : 2 * inRow;
    }

    private void FillGrid(List<RewardData> rewards)
    {
        Cells.ReturnAll();
        foreach (var (i, reward) in rewards.Index())
        {
            if (GetRewardItem() is not { } cell)
                break;
            cell.InitUI(reward);
            if (useSeparator && rewardSeparatorPrefab != null && i < rewards.Count - 1)
                Cells.Take(rewardSeparatorPrefab, rectTransformBackground);
        }

        UpdateGrid(rewards.Count);
    }

    private RewardItem? GetRewardItem() =>
        prefabRewardItem == null ? null : Cells.Take(prefabRewardItem, rectTransformBackground).Get<RewardItem>();
}
