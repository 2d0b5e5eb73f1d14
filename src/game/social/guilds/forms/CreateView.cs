/*
 * Runs the form for a new guild, from typed input to the create request. The level lives only as
 * text in its field: the arrows and the end of an edit read it through TypedLevel and write it
 * back with SetLevel, within the allowed range. A click on create checks name, gold and network in
 * that order, then hands the values to SocialGuildManager, which takes the price once the guild
 * exists. The virtual and protected members let a subclass reuse the badge and level controls with
 * its own checks and button.
 */
using System.Globalization;

namespace SocialServices.Screens;

/// <summary>The form that founds a guild. Each show resets the level, the badge and the price, and keeps what was typed.</summary>
public class CreateView : CustomViewCanvas
{
    private const int ShortestName = 4;

    public TextField _textFieldName = null!, _textFieldDescription = null!, _textFieldLevelRequire = null!;
    public Image _imageBadge = null!;
    public PopupSelectBadge _popupSelectBadge = null!;
    public Text? _textPriceCreate;
    public Node NoInternetLayer = null!;
    public NoticeGuild _noticeName = null!, _noticeGold = null!;
    public Button createBtn = null!, leftBtn = null!, rightBtn = null!, selectBadgeBtn = null!;

    protected string _badgeId = "";
    private int PriceCreate;

    /// <summary>
    /// Text that isn't a whole number, such as an empty field, or one too large for an int, counts
    /// as the lowest level allowed.
    /// </summary>
    private int TypedLevel =>
        int.TryParse(_textFieldLevelRequire.Value, CultureInfo.InvariantCulture, out var level) ? level : Teams.Setting.LevelToShowGuild;

    /// <summary>
    /// With a limit of 50 and a player at level 30 this is 30, so founders can't ask for more than
    /// they have reached themselves.
    /// </summary>
    private static int HighestLevel => Math.Min(Teams.Setting.MaxLevelRequired, Teams.Game.UserLevel());

    public override void Show()
    {
        base.Show();
        SetLevel(Teams.Setting.LevelToShowGuild);
        // The settings must hold at least one badge, or this index throws.
        SetBadge(Teams.Setting.Badges[0].Id);
        SetPrice(Teams.Setting.PriceCreateGuild);
    }

    public virtual void OpenPopupBrowse()
    {
        _popupSelectBadge.ShowPopup();
        _popupSelectBadge.SetActionOnclickBadge(ChangeBadge);
    }

    /// <summary>
    /// A row without data leaves the chosen badge as it is.
    /// </summary>
    public void ChangeBadge(ItemBadge row) => SetBadge(row.Data?.id ?? _badgeId);

    public void OnClickLeftArrow()
    {
        if (TypedLevel > Teams.Setting.LevelToShowGuild)
            SetLevel(TypedLevel - 1);
    }

    public void OnClickRightArrow()
    {
        if (TypedLevel < HighestLevel)
            SetLevel(TypedLevel + 1);
    }

    /// <summary>
    /// Reads the field through TypedLevel and not the argument. With a lowest level of 20 and a
    /// highest of 30, 45 becomes 30 and 5 becomes 20. The lower bound is applied last, so it wins
    /// if the highest is below it.
    /// </summary>
    public void CheckEndEditLevelRequire(string text) =>
        SetLevel(Math.Max(Math.Min(TypedLevel, HighestLevel), Teams.Setting.LevelToShowGuild));

    public void OnEndEditName(string name) => _textFieldName.Value = name.Trim();

    public virtual void OnClickButtonCreate()
    {
        if (!CheckName() || !CheckGold())
            return;
        // Set on both outcomes, so a retry with the network back also removes the offline notice.
        NoInternetLayer.SetActive(!Device.IsOnline);
        if (!Device.IsOnline)
            return;

        Teams.Game.TrackEvent(Constant.TrackingKey.GUILD_CREATE);
        Teams.Manager.CreateGuild(new GuildInfoAdvance
        {
            name = _textFieldName.Value.Trim(),
            badgeId = _badgeId,
            description = _textFieldDescription.Value,
            levelRequire = _textFieldLevelRequire.Value,
            country = SocialAccountData.UserCountry,
        });
    }

    protected virtual bool CheckGold() => Require(Teams.Game.UserGold >= PriceCreate, _noticeGold);

    /// <summary>
    /// Counts the trimmed name, and both limits are included: "Abc " has 3 characters and is
    /// refused, "Abcd" passes.
    /// </summary>
    protected virtual bool CheckName() =>
        Require(_textFieldName.Value.Trim().Length is >= ShortestName and var length && length <= Teams.Setting.GuildNameLimit,
            _noticeName);

    protected override void Start()
    {
        WireSharedControls();
        createBtn.Clicked += OnClickButtonCreate;
        _textFieldName.EditEnded += OnEndEditName;
        _textFieldName.Limit = Teams.Setting.GuildNameLimit;
    }

    /// <summary>
    /// A subclass that overrides Start without calling the base must call this itself, or the
    /// arrows, the badge button and the level check stay dead.
    /// </summary>
    protected void WireSharedControls()
    {
        leftBtn.Clicked += OnClickLeftArrow;
        rightBtn.Clicked += OnClickRightArrow;
        selectBadgeBtn.Clicked += OpenPopupBrowse;
        _textFieldLevelRequire.EditEnded += CheckEndEditLevelRequire;
    }

    protected void SetBadge(string id) => (_badgeId, _imageBadge.Sprite) = (id, Teams.Setting.GetBadgeByID(id));

    protected void SetPrice(int price)
    {
        PriceCreate = price;
        // A form without a price label skips only the text. PriceCreate is still set for
        // CheckGold.
        _textPriceCreate?.Value = $"{price}";
    }

    /// <summary>
    /// Returns the condition unchanged and flashes the notice only when it fails, so the checks can
    /// be chained and only the first failure is shown.
    /// </summary>
    private static bool Require(bool holds, NoticeGuild otherwise)
    {
        if (!holds)
            otherwise.Flash();
        return holds;
    }

    private void SetLevel(int level) => _textFieldLevelRequire.Value = $"{level}";
}
