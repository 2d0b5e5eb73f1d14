/*
 * Shows guilds as list rows, and a spinner that can stand in for one. AddRows wraps each guild in
 * an ItemGuildData with the member limit and a tap action; updateUI draws it, and onClick passes
 * the row back to that action. ItemGuildCustom adds what a recycling list calls to refill or hide
 * a view.
 */
namespace SocialServices.Screens;

/// <summary>A guild in a list.</summary>
public class ItemGuild : UIListViewItem
{
    public Text _txtName = null!, _txtCountMember = null!;
    public Image _imageBadge = null!;
    public ItemGuildData? Data;

    public override void updateUI(object? data)
    {
        Data = data as ItemGuildData;
        // Without a guild the row keeps what it showed before.
        if (Data?.info is not { } guild)
            return;
        (_txtName.Value, _imageBadge.Sprite) = (guild.name, guild.Badge());
        // With 12 members and a limit of 50 this reads "12/50".
        _txtCountMember.Value = $"{guild.members.Count}/{Data.maxMember}";
    }

    public override void onClick()
    {
        base.onClick();
        Data?.OnClick?.Invoke(this);
    }

    internal static void AddRows(UIListViewCustom list, IEnumerable<GuildInfoAdvance> guilds, Action<ItemGuild> onClick)
    {
        foreach (var guild in guilds)
            list.addItem(new ItemGuildData(guild, Teams.Setting.MaxMember, onClick), id: 0);
    }

    /// <summary>What a guild's row shows, and whom it tells of a tap.</summary>
    public sealed class ItemGuildData(Action<ItemGuild>? onClick)
    {
        public GuildInfoAdvance? info;
        /// <summary>
        /// Counts only when the data is made from an action alone. The other constructor overwrites
        /// it.
        /// </summary>
        public int maxMember = 50;

        public ItemGuildData(GuildInfoAdvance info, int maxMember, Action<ItemGuild>? onClick) : this(onClick)
        {
            // Ranks the guild before any row or popup reads it.
            SocialGuildManager.SortData(info);
            (this.info, this.maxMember) = (info, maxMember);
        }

        public Action<ItemGuild>? OnClick => onClick;
    }
}

/// <summary>The same row for a list that recycles its views.</summary>
public sealed class ItemGuildCustom : ItemGuild, IInfiniteScrollItem
{
    public void UpdateItemData(object? data)
    {
        updateUI(data);
        // Off and on again, so a reused view goes through its disable and enable steps as a new
        // one would.
        SetActive(false);
        SetActive(true);
    }

    public void Hide() => SetActive(false);
}

/// <summary>A spinner that takes a row's place.</summary>
public sealed class ItemLoading : UIListViewItem
{
    private const float TurnSeconds = 2;

    public Node loading = null!;

    /// <summary>
    /// Each loop adds a full turn to the last, at even speed, so the spin has no visible seam.
    /// </summary>
    protected override void Start() =>
        loading.RotateLocalTo(new Vector3(0, 0, -360), TurnSeconds).Relative().Ease(Ease.Linear).Loop(Tween.Forever, Loop.Incremental);
}
