using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Screens;

/// <summary>What every rank row shows: a medal or a place number, a score, and the highlight of the player's own row.</summary>
public abstract class ItemLeaderBoard : Component
{
    private const int MedalPlaces = 3;

    public Image BG = null!;
    public Image Flag = null!;
    public Image Medal = null!;
    public Element RankGO = null!;
    public Text Rank = null!;
    public Text Score = null!;

    /// <summary>The word over the score.</summary>
    public Text txtScore = null!;

    public virtual void UpdateUI(Map infor)
    {
        var setting = SSSetting.I.LeaderboardSetting;
        var (rank, isMe) = (infor.Integer(RankField.Rank), infor.Flag(RankField.IsMe));
        Medal.SetActive(rank < MedalPlaces);
        Medal.Sprite = setting.GetMedal(rank);
        RankGO.SetActive(rank >= MedalPlaces);
        Rank.Value = $"{rank + 1}";
        BG.Sprite = isMe ? setting.Cell_You : setting.Cell_Other;
        txtScore.Color = isMe ? setting.colorTextYou : setting.colorTextOther;
        Score.Value = infor.Text(RankField.Value);
    }
}
