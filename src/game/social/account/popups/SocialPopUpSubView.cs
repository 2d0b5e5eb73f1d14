namespace SocialServices.Screens;

/// <summary>A small button beside a list row that offers one action. It never counts as a shown popup.</summary>
public sealed class SocialPopUpSubView : SocialPopUp
{
    private const float StartScale = 0.7f;

    /// <summary>The button's look for each <see cref="SubViewData.SubType"/>.</summary>
    public List<SubViewConstantData> subViewConstantDatas = [];

    public SSSubView subView = null!;
    public float subViewDurationIn = 0.2f;

    public override void Init() => subView.HideAction = OnClickClose;

    public override void OnEnter(bool IsAnim) { }

    public override void ReceiveData(object? data)
    {
        if (data is not SubViewData subViewData)
            return;

        var look = subViewConstantDatas[subViewData.SubType];
        subView.SetData(subViewData.Position, look.BtnContent, look.BtnSprite, subViewData.ClickAction);
        Host.SetAlphaBG(Host.IsMultiShowing ? -1 : 0, raycast: false);
        Panel.SetActive(true);
        subView.PopIn(StartScale, subViewDurationIn);
    }

    public override void OnExit()
    {
        base.OnExit();
        Host.SetAlphaBG(-1, raycast: true);
    }
}

/// <summary>The caption and picture of one kind of row button.</summary>
public sealed record SubViewConstantData(string BtnContent, Sprite BtnSprite);

/// <summary>What a row asks the small button to offer, and where.</summary>
public sealed class SubViewData
{
    public const int ViewGuild = 0;
    public const int KickMember = 1;

    public int SubType;
    public Vector3 Position;
    public Action? ClickAction;
}
