namespace SocialServices.Screens;

/// <summary>A member in a guild's list. For the admin, a tap offers to remove the member.</summary>
public sealed class ItemMember : UIListViewItem
{
    private const int MedalRanks = 3;
    private const float AdminNameLift = 25;

    public Text _textLeaderboard = null!, _nameGuild = null!, _helps = null!, _level = null!, helpsTitle = null!, levelTitle = null!;
    public Image _imageLeaderboard = null!, background = null!;
    public Node leaderObject = null!;
    public ItemMemberData? Data;

    public override void updateUI(object? data)
    {
        Data = data as ItemMemberData;
        if (Data is null)
            return;

        var isAdmin = Data.role == MemberInfo.AdminRole;
        _textLeaderboard.SetActive(Data.topNumber > MedalRanks);
        (_textLeaderboard.Value, _imageLeaderboard.Sprite) = ($"{Data.topNumber}", Data.spriteLeaderBoard);
        (_nameGuild.Value, _helps.Value, _level.Value) = (Data.name, $"{Data.helps}", $"{Data.level}");
        leaderObject.SetActive(isAdmin);
        _nameGuild.Rect.AnchoredPosition = _nameGuild.Rect.AnchoredPosition with { Y = isAdmin ? AdminNameLift : 0 };
        if (!Data.isYou)
            return;
        background.Sprite = Teams.Setting.Cell_You;
        helpsTitle.Color = levelTitle.Color = Teams.Setting.colorTextYou;
    }

    public void OnClickItemMember()
    {
        if (Data?.OnClick is null)
            return;

        // The button lies to the left of its point, and the medal is too near the edge for that.
        var offer = new SubViewData { SubType = SubViewData.KickMember, Position = Node.Position, ClickAction = onClick };
        Teams.Popups.ShowPopUp(SocialPopUpType.SubView, data: offer);
    }

    public override void onClick()
    {
        base.onClick();
        Data?.OnClick?.Invoke(this);
    }

    public void HideItem() => SetActive(false);

    /// <summary>Lists a guild's members anew. Only the admin of that guild gets the kick action, and not on the own row.</summary>
    internal static void Fill(UIListView list, GuildInfoAdvance guild, Action<ItemMember> onKick)
    {
        var isMine = guild.id == SocialAccountData.GuildId;
        var mayKick = isMine && Teams.Manager.IsAdmin();
        list.clearAll();
        foreach (var (index, member) in guild.members.Index())
        {
            var isYou = isMine && member.uid == SocialAccountData.UserID;
            var shown = isYou && member.name == "" ? Teams.Manager._meInfoAdvanceCaching : member;
            list.addItem(new ItemMemberData(
                member.role, member.uid, index + 1, Teams.Setting.GetMedal(index + 1), shown.name, shown.help, shown.level,
                mayKick && !isYou ? onKick : null, isYou));
        }
    }

    /// <summary>The row goes at once, and comes back when the server refuses.</summary>
    internal void Kick(Action? onKicked = null)
    {
        Teams.Manager.GuildLayer.ShowLoading(Teams.LoadingText);
        if (this.IsAlive())
            HideItem();
        Teams.Manager.KickMember(Data!.id, isGone =>
        {
            if (isGone)
                onKicked?.Invoke();
            else if (this.IsAlive())
                SetActive(true);
        });
    }

    /// <summary>What a member's row shows. The rank counts from 1, and the action is the kick.</summary>
    public sealed record ItemMemberData(
        string role, string id, int topNumber, Sprite spriteLeaderBoard, string name, float helps, float level,
        Action<ItemMember>? OnClick, bool isYou);
}
