using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Screens;

/// <summary>A player's row: flag, name and guild.</summary>
public class ItemPlayerLeaderboard : ItemLeaderBoard
{
    private const float NameLift = 5;

    public Text UserName = null!;
    public Text GuildName = null!;

    public override void UpdateUI(Map infor)
    {
        // The player's own profile may be newer than the row that was pushed.
        string Newest(string key, string own) => infor.Flag(RankField.IsMe) && own != "" ? own : infor.Text(key);

        base.UpdateUI(infor);
        Flag.Sprite = SSSetting.I.LoginSetting.GetFlagSpriteByCode(Newest(RankField.Country, SocialAccountData.UserCountry));
        UserName.Value = Newest(RankField.DisplayName, SocialAccountData.UserName);
        GuildName.Value = infor.Text(RankField.GuildName);
        CustomUI();
    }

    /// <summary>Centres the name, alone or with the guild under it.</summary>
    protected virtual void CustomUI()
    {
        var hasGuild = GuildName.Value != "";
        var height = UserName.Rect.Height;
        var nameY = NameLift + (hasGuild ? height / 2 : 0);
        GuildName.SetActive(hasGuild);
        UserName.Rect.AnchoredPosition = UserName.Rect.AnchoredPosition with { Y = nameY };
        GuildName.Rect.AnchoredPosition = GuildName.Rect.AnchoredPosition with { Y = nameY - height };
    }
}
