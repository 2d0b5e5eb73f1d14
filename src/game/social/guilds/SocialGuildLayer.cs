/*
 * Decides which panel of the guild screen the player sees, and passes guild records on to the tab
 * views. Show tests the network, the level and the sign-in in turn, stops at the first that fails,
 * and then picks the team or no-team panel by membership. Two flags remember an interrupted show:
 * SetupChat resumes the one that waits for the sign-in, and Update the one that waits for the
 * network. ShowOnly keeps the locked, team and no-team panels exclusive, while the offline and
 * loading panels are switched on their own.
 */
namespace SocialServices.Screens;

/// <summary>The guild screen. It shows, in this order of rank, the offline, the locked, the no-team or the team panel.</summary>
public sealed class SocialGuildLayer : CustomView
{
    private const float JoinNoticeSeconds = 0.5f;
    /// <summary>
    /// The stored word answers whether this is the first join, so "No" means that the player has
    /// joined before. A missing or different value counts as a first join.
    /// </summary>
    private const string Joined = "No";

    public Node Panel = null!;
    public MyTeamView _myTeamView = null!;
    public TeamsView _teamsView = null!;
    public ChatTeamView _chatTeamView = null!;
    public SearchView _SearchView = null!;
    public Node _teamViewPanel = null!, _noTeamViewPanel = null!, _unlockPanel = null!, _noInternet = null!, loadingPanel = null!;
    public Text txtLock = null!, loadingMsg = null!;
    public GroupViewControllerCanvas groupViewChatController = null!;
    public ChatController chatController = null!;
    /// <summary>
    /// This is the key in Prefs, not the flag itself.
    /// </summary>
    public string _isFirstJoin = "SocialGuild_FirstJoin";

    // A show that waits for the sign-in, and one that waits for the network.
    private bool isPauseShow, _isReconnect;

    public bool IsFirstJoin() => Prefs.GetString(_isFirstJoin) != Joined;

    public void SaveFirstJoin() => Prefs.SetString(_isFirstJoin, Joined);

    public override void Show()
    {
        Panel.SetActive(true);
        // The order matters: while offline, CheckUnlock isn't run, so it can't bring up the locked
        // panel after CheckOnline has hidden all three.
        if (!CheckOnline() || !CheckUnlock(Teams.Game.UserLevel()))
            return;
        if (!FirebaseManager.IsLoggedIn)
        {
            // Panel stays active under the loading panel. SetupChat reads this flag later and
            // calls Show again if the screen is still open.
            isPauseShow = true;
            ShowLoading(Teams.LoadingText);
            return;
        }

        // There is no return here, so the matching panel still opens behind the popup. Declining
        // the profile closes the whole screen through Hide.
        if (SocialLoginButtonManager.NeedToSetProfile)
            Teams.Popups.ShowPopUp(SocialPopUpType.SetUpProfile, actionNo: Hide);
        if (SocialAccountData.HasGuild)
        {
            OpenTeamViewPanel(isNotification: false);
            chatController.SetLastTimeSeen();
        }
        else
        {
            OpenNoTeamViewPanel();
        }
    }

    public override void Hide() => Panel.SetActive(false);

    public void ShowLoading(string msg)
    {
        loadingMsg.Value = msg;
        loadingPanel.SetActive(true);
    }

    public void HideLoading() => loadingPanel.SetActive(false);

    public void HideAllPopup() => _unlockPanel.SetActive(false);

    /// <summary>
    /// More than a test: below the needed level it puts up the locked panel and hides both team
    /// panels. Otherwise it hides only the locked panel, and the caller has to open another. A
    /// level equal to the needed one is enough.
    /// </summary>
    public bool CheckUnlock(int level)
    {
        var needed = Teams.Setting.LevelToShowGuild;
        // The first call puts the number in place of "?". Later calls find no "?" and leave the
        // text as it is.
        txtLock.Value = txtLock.Value.Replace("?", $"{needed}");
        if (level < needed)
            ShowOnly(_unlockPanel);
        else
            HideAllPopup();
        return level >= needed;
    }

    public void OpenTeamViewPanel(bool isNotification)
    {
        // A panel that is already open is left alone, so a repeated call neither throws the player
        // back to the default tab nor sends a second join notice.
        if (_teamViewPanel.Active)
            return;
        ShowOnly(_teamViewPanel);
        groupViewChatController.SetDefault();
        if (isNotification)
            After(JoinNoticeSeconds, () => _chatTeamView.SendNotification(ItemNotification.TypeNotification.Join));
    }

    public void OpenNoTeamViewPanel()
    {
        ShowOnly(_noTeamViewPanel);
        // The manager also calls this while the screen is closed, for example when a reload finds
        // that the player was removed. The tabs are reset only when the screen is open.
        if (Panel.Active)
            _noTeamViewPanel.Require<GroupViewControllerCanvas>().SetDefault();
    }

    public void SetupChat()
    {
        if (SocialAccountData.HasGuild && CheckUnlock(Teams.Game.UserLevel()))
        {
            chatController.SetUpChat();
            OpenTeamViewPanel(isNotification: false);
        }
        if (!isPauseShow)
            return;

        // Cleared before Show runs, because Show sets the flag again if the player still isn't
        // signed in.
        isPauseShow = false;
        HideLoading();

        // A player who gave up waiting must not be pulled out of a level.
        if (Panel.Active)
            Show();
    }

    public void LoadGuildInfoView() => Teams.Manager.LoadGuildInfo(TypeGuildInfo.ViewChat);

    public void OnClickShowMyTeamView() => Teams.Manager.LoadGuildInfo(TypeGuildInfo.PopupInfo);

    public void RefreshTeamView(GuildInfoAdvance[] page, DocumentSnapshot last) => _teamsView.AddPage(page, last);

    public void StopLoadMore() => _teamsView.StopLoadMore();

    public void UpdateUIChatTeamView(GuildInfoAdvance guild)
    {
        UpdateUIChatView(guild);
        ShowMyTeamView(guild);
    }

    public void UpdateUIChatView(GuildInfoAdvance guild) => _chatTeamView.UpdateUI(guild);

    public void ShowMyTeamView(GuildInfoAdvance guild) => _myTeamView.UpdateUI(guild);

    public void SetSearchView(SearchView view) => _SearchView = view;

    public void SendNotificationLeftTeam() => _chatTeamView.SendNotification(ItemNotification.TypeNotification.Left);

    public void ClearChat() => chatController.ForgetMessages();

    /// <summary>Takes everything of the player's former guild off the screen.</summary>
    public void ForgetGuild()
    {
        ClearChat();
        _myTeamView._listViewInfoMembers.clearAll();
        // Hiding the panel also matters to OpenTeamViewPanel, which does nothing while it is
        // active. The next guild then opens with the default tab and its join notice.
        _teamViewPanel.SetActive(false);
    }

    protected override void Update()
    {
        // Must be read before CheckOnline, which overwrites the flag. Show then runs once per
        // return of the network: the first update online sees true, the next one false.
        var wasOffline = _isReconnect;
        if (Panel.Active && CheckOnline() && wasOffline)
            Show();
    }

    private bool CheckOnline()
    {
        _isReconnect = !Device.IsOnline;
        _noInternet.SetActive(_isReconnect);
        if (_isReconnect)
        {
            HideLoading();
            ShowOnly(null);
        }
        return !_isReconnect;
    }

    /// <summary>
    /// Null hides all three panels, which CheckOnline uses when the network is gone.
    /// </summary>
    private void ShowOnly(Node? shown)
    {
        foreach (var panel in (ReadOnlySpan<Node>)[_unlockPanel, _teamViewPanel, _noTeamViewPanel])
            panel.SetActive(panel == shown);
    }
}

/// <summary>Makes the button on its object open the guild screen.</summary>
public sealed class ButtonGuild : Component
{
    /// <summary>
    /// The manager is looked up on each click and not in Start, so the button may start before the
    /// manager exists.
    /// </summary>
    protected override void Start() => Node.Require<Button>().Clicked += () => Teams.Manager.ShowGuild();
}

/// <summary>Marks the object that holds the guild screen.</summary>
public sealed class SocialGuild : Component;
