/*
 * Fills a podium place from a row map, or marks it "N/A" when the listed rows leave it without a
 * player. Awake resets the texts, so a new place has defined contents before its first Show.
 */
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Screens;

/// <summary>One place on the seasonal board's podium.</summary>
public sealed class SeasonalTopPLayer : Component
{
    private const string Nobody = "N/A";

    public Text NameTxt = null!;
    public Text TeamNameTxt = null!;
    public Text ScoreTxt = null!;
    public string prefixTxt = "";

    public void Show(Map info)
    {
        NameTxt.Value = info.Text(RankField.DisplayName);
        TeamNameTxt.Value = info.Text(RankField.GuildName);
        TeamNameTxt.SetActive(TeamNameTxt.Value != "");
        SetScore($"{info.Integer(RankField.Value)}");
    }

    public void SetScore(string value) => ScoreTxt.Value = prefixTxt + value;

    /// <summary>
    /// The placeholder bypasses SetScore and so carries no prefix.
    /// </summary>
    public void ResetData()
    {
        NameTxt.Value = ScoreTxt.Value = Nobody;
        TeamNameTxt.SetActive(false);
    }

    protected override void Awake() => ResetData();
}
