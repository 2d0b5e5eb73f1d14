namespace SocialServices.Screens;

/// <summary>The form in which the admin changes everything of a guild but its name.</summary>
public class PopupEditGuild : CreateView
{
    public Button updateBtn = null!;
    public Text txtName = null!;
    public GuildInfoAdvance Data = new();

    public void SetData(GuildInfoAdvance guild) => Data = guild;

    public override void Show()
    {
        base.Show();
        SetBadge(Data.badgeId);
        SetPrice(Teams.Setting.PriceEditGuild);
        (txtName.Value, _textFieldDescription.Value, _textFieldLevelRequire.Value) = (Data.name, Data.description, Data.levelRequire);
    }

    /// <summary>The information popup takes the coins when the answer comes.</summary>
    public virtual void OnEditMyTeam()
    {
        if (!CheckGold())
            return;
        Teams.Game.TrackEvent(Constant.TrackingKey.GUILD_EDIT);
        Teams.ShowOverlay();
        Hide();
        GuildManager.instance.UpdateInfo(new()
        {
            [nameof(Data.badgeId)] = _badgeId,
            [nameof(Data.description)] = _textFieldDescription.Value,
            [nameof(Data.levelRequire)] = _textFieldLevelRequire.Value,
        });
    }

    protected override void Start()
    {
        WireSharedControls();
        updateBtn.Clicked += OnEditMyTeam;
    }
}
