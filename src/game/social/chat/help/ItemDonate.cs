/*
 * Shows a request for help with its progress and decides who may press its button. Binding through
 * updateUI sets the bar at once, while AnimationChangeStatusBar moves it when a new count arrives.
 * Both end in RefreshButton, which reads the request itself rather than the displayed count. A
 * click is passed on to the handler stored in the data.
 */
namespace SocialServices.Screens;

/// <summary>A request for help, with its bar and its button.</summary>
public class ItemDonate : UIListViewItem
{
    /// <summary>
    /// The help count that fills the bar and disables the button.
    /// </summary>
    private const int FullBar = 5;
    private const float FillSeconds = 1;

    public Text _title = null!, _point = null!;
    public Image _statusBar = null!;
    public Button _button = null!;
    public ItemDonateData? Data;

    public override void updateUI(object? data)
    {
        Data = data as ItemDonateData;
        if (Data is null)
            return;
        UpdateTitle();
        ChangeStatusBar(Data.countDonate);
        _point.Value = $"{Data.countDonate}/{FullBar}";
        RefreshButton();
    }

    public override void onClick()
    {
        base.onClick();
        Data?.onClick(this);
    }

    /// <summary>
    /// The filter runs over name and message together, so an offensive name is masked as well.
    /// </summary>
    public virtual void UpdateTitle() =>
        _title.Value = ChatTeamView.ProfanityFilterMessage($"{Data?.name} {Data?.ChatMessageAdvance.message}");

    public virtual void DisableButton() => _button.Interactable = false;

    public virtual void EnableButton() => _button.Interactable = true;

    public virtual void GetGift() => DisableButton();

    public void Rename(string name)
    {
        Data?.name = name;
        UpdateTitle();
    }

    /// <summary>Nobody helps their own request, a full one, or one twice.</summary>
    public void RefreshButton()
    {
        if (Data?.ChatMessageAdvance is not { } request)
            return;
        var me = SocialAccountData.UserID;
        // A request that nobody has helped may have no list; comparing with true turns that null
        // into false.
        var hasHelped = request.idMemberDonate?.Contains(me) == true;
        Logger.Log($"member:{me}");
        if (request.idMemberDonate is not null)
            Logger.Log($"member:{hasHelped}");
        // The asker's own request hides the button, while a full or already helped one only greys
        // it out.
        _button.SetActive(request.sender != me);
        _button.Interactable = request.donated < FullBar && !hasHelped;
    }

    public void ChangeStatusBar(int count)
    {
        // A fill still running from earlier would overwrite the value set here.
        _statusBar.KillTweens();
        // The cast prevents integer division: 2 of 5 gives 0.4, not 0.
        _statusBar.Fill = (float)count / FullBar;
    }

    public void AnimationChangeStatusBar(int count)
    {
        Logger.Log($"donate:{count}");
        // Stored so that binding the same data again shows this count, not the old one.
        Data?.countDonate = count;
        _point.Value = $"{count}/{FullBar}";
        _statusBar.KillTweens();
        _statusBar.FillTo((float)count / FullBar, FillSeconds);
        RefreshButton();
    }

    /// <summary>A request with its asker's name, and what helps it.</summary>
    public sealed class ItemDonateData(ChatMessageAdvance request, Action<ItemDonate> onHelp)
    {
        public readonly ChatMessageAdvance ChatMessageAdvance = request;
        public readonly Action<ItemDonate> onClick = onHelp;
        public string name = "";
        public int countDonate;
    }
}
