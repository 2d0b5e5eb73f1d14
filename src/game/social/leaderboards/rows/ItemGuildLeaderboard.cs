using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Screens;

/// <summary>A guild's row: badge, name and members. A tap offers the guild's information.</summary>
public sealed class ItemGuildLeaderboard : ItemLeaderBoard
{
    public Text Name = null!;
    public Text Capacity = null!;
    public Text txtCapacity = null!;

    private string guildID = "";

    public override void UpdateUI(Map infor)
    {
        base.UpdateUI(infor);
        var guilds = SSSetting.I.GuildSetting;
        txtCapacity.Color = txtScore.Color;
        Flag.Sprite = guilds.GetBadgeByID(infor.Text(RankField.BadgeId));
        Name.Value = infor.Text(RankField.DisplayName);
        Capacity.Value = $"{infor.Integer(RankField.MemberCount, 1)}/{guilds.MaxMember}";
        guildID = infor.Text(RankField.Uid);
    }

    public void OnClickGuildItem()
    {
        // The view may have been filled with another guild by the time the button is pressed.
        var id = guildID;
        var offer = new SubViewData { SubType = SubViewData.ViewGuild, Position = Flag.Node.Position };
        offer.ClickAction = () => SocialGuildManager.instance?.GetGuildInfo(id);
        SocialPopUpManager.Instance.ShowPopUp(SocialPopUpType.SubView, data: offer);
    }
}
