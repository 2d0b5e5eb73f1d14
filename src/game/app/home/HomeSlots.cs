using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

/// <summary>The entries of the home screen, in the order in which each column or row shows them.</summary>
public enum HomeSlot
{
    /// <summary>The wide bar under the coin counter; room for 860 by 170.</summary>
    WeeklyBar,

    // The left column; each is a SideButton.
    DailyReward,
    MissionPass,
    Mail,
    RemoveAds,

    // The right column.
    SpecialOffer,
    EventOffer,
    PiggyBank,
    WeeklyOffer,

    // The bottom row; each is a HomeSlots.BottomButton.
    Shop,
    Leaderboard,
    Team,
}

/// <summary>Where the features put their entries on the home screen. An inactive entry takes no room.</summary>
public sealed class HomeSlots
{
    private readonly Dictionary<Node, HomeSlot> _placed = [];

    public StackLayout TopBar { get; } = Column().Named("TopBar").Size(860, 170);
    public StackLayout LeftColumn { get; } = Column().Named("LeftColumn").Spacing(30);
    public StackLayout RightColumn { get; } = Column().Named("RightColumn").Spacing(30);
    public StackLayout BottomRow { get; } = Row().Named("BottomRow").Spacing(20);

    public static SkinButton BottomButton(string label, Sprite icon, Action? onClick) => BlueButton(label, onClick, icon).Size(326, 136);

    public T Place<T>(HomeSlot slot, T entry) where T : Element
    {
        var holder = slot switch
        {
            HomeSlot.WeeklyBar => TopBar,
            < HomeSlot.SpecialOffer => LeftColumn,
            < HomeSlot.Shop => RightColumn,
            _ => BottomRow,
        };
        var earlier = holder.Node.Children.Count(other => _placed.GetValueOrDefault(other) <= slot);
        _placed[entry.Node] = slot;
        holder.Node.AddChild(entry).Node.SiblingIndex = earlier;
        return entry;
    }
}
