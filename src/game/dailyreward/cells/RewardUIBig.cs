namespace RedeRirov.DailyReward;

/// <summary>A large day that lists every reward. Its backgrounds go on with an ordinary and an open one for coins alone.</summary>
public sealed class RewardUIBig : RewardUI
{
    public PanelRewardDetail _panelRewardDetail = null!;

    /// <summary>Takes the glow's place on the open day.</summary>
    public Element _particleBlink = null!;

    protected override float ShadeAfterClaim => 0.6f;

    public override void UpdateUI(List<RewardData> rewardList, int dayNumber, bool isCurrentDay, bool isClaimed)
    {
        _panelRewardDetail.InitUI(rewardList);
        base.UpdateUI(rewardList, dayNumber, isCurrentDay, isClaimed);
    }

    public override void UpdateSpritePanel(bool isToday, bool isClaimed) =>
        _imagePanel.Sprite = _spritesPanel[(IsOpen(isToday, isClaimed) ? 1 : 0) + (_panelRewardDetail.IsCoinOnly() ? 2 : 0)];

    public override void UpdateParticle(bool isToday, bool isClaimed) => _particleBlink.SetActive(IsOpen(isToday, isClaimed));

    public override void UpdateImageIcon(bool isToday, bool isClaimed)
    {
        Show(_imageIcon, false);
        _panelRewardDetail.SetActive(!IsPast(isToday, isClaimed));
    }

    public override void UpdateTextQuantity(bool isToday, bool isClaimed) => Show(_textQuantity, false);

    public override Vector3 GetPosition() => _panelRewardDetail.Node.Position;

    public override void OnClick() { }
}
