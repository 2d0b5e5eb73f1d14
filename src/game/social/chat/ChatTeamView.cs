/*
 * Turns chat messages into rows of one list, and looks after scrolling, notices and sender names.
 * AddMessage picks the row template by the kind of message; the row shows the sender's name at
 * once or, if that is still empty, gets it from a later callback. Requests for help take the same
 * path but carry a click handler. Show loads the guild's info, Show and OnEnable both scroll to
 * position 0, and OnDisable records when the chat was last seen.
 */
namespace SocialServices.Screens;

/// <summary>The chat panel of the guild screen.</summary>
public sealed partial class ChatTeamView : CustomViewCanvas
{
    /// <summary>The ids of the row templates.</summary>
    public const int TheirRow = 0, OwnRow = 1, LivesRow = 2, NoticeRow = 3, CoinsRow = 4;

    /// <summary>The most that can be typed, and the most that a row shows of what another client sent.</summary>
    public const int LongestMessage = 300;

    private const float OpeningScrollSeconds = 1;
    private const float PopDelay = 0.3f, PopSeconds = 0.4f, PopShift = 5;
    /// <summary>
    /// The distance from the end that still counts as being there: with a range of 1000, an offset
    /// of 880 or more is at the end.
    /// </summary>
    private const float NearTheEnd = 120;

    public Text _nameGuild = null!, _nameUser = null!;
    public Image _badgeImage = null!;
    public UIListViewCustom _chatList = null!;
    public TouchScreenKeyboardController _touchScreenKeyboardController = null!;
    public ChatController _chatController = null!;
    public SocialGuildLayer _socialViewManager = null!;
    public ScrollView scrollRect = null!;

    /// <summary>
    /// Decides whether a notice added later is visible. ShowAllNotification and HideAllNotification
    /// change the rows that exist but not this flag.
    /// </summary>
    private bool _isShowNotification = true;
    /// <summary>
    /// Kept so that a new scroll can stop the running one; otherwise both would write
    /// VerticalPosition.
    /// </summary>
    private Tween? _scrolling;

    /// <summary>The kinds of message that get a row.</summary>
    public enum TypeChat { chat, donate_live, notification, donate_coin }

    public UIListViewCustom ChatList => _chatList;

    public ChatController ChatController => _chatController;

    public string GetCurrentUser => SocialAccountData.UserID;

    public bool IsAtEnd => scrollRect.Offset.Y >= scrollRect.Range.Y - NearTheEnd;

    /// <summary>
    /// Without a filter instance the text comes back unchanged.
    /// </summary>
    public static string ProfanityFilterMessage(string text) => ProfanityFilter.I?.ReplaceAll(text) ?? text;

    public override void Show()
    {
        base.Show();
        init();
        ScrollRectSnapAnimation(OpeningScrollSeconds);
    }

    public void init() => _socialViewManager.LoadGuildInfoView();

    public void UpdateUI(GuildInfoAdvance guild) =>
        (_nameUser.Value, _nameGuild.Value, _badgeImage.Sprite) = (SocialAccountData.UserName, guild.name, guild.Badge());

    public void SendNotification(ItemNotification.TypeNotification type)
    {
        var text = type switch
        {
            ItemNotification.TypeNotification.Join => $"{SocialAccountData.UserName} joined the team",
            ItemNotification.TypeNotification.Left => $"{SocialAccountData.UserName} left the team",
            _ => "",
        };
        Logger.Log(text);
        _chatController.SendPublicNotificationMessage(text);
    }

    public void AddMessage(ChatMessageAdvance message, TypeChat type)
    {
        switch (type)
        {
            case TypeChat.chat:
                AddChat(message);
                break;
            case TypeChat.notification:
                // A hidden notice still gets its row, so switching notices on later can bring it
                // back.
                _chatList.addItem(new ItemNotification.ItemNotificationData(Presentable(message)), NoticeRow)
                    ?.SetActive(_isShowNotification);
                break;
            case TypeChat.donate_live:
                AddRequest(message, OnClickDonate, LivesRow);
                break;
            case TypeChat.donate_coin:
                AddRequest(message, OnClickDonateCoin, CoinsRow);
                break;
        }
    }

    /// <summary>
    /// The controller can answer with an empty name for another member. AddChat and AddRequest test
    /// for that and then ask again through FillNameLater.
    /// </summary>
    public string GetNameUser(ChatMessageAdvance message) =>
        IsOwn(message) ? Teams.Manager.GetCurrentNameUser() : _chatController.GetName(message.sender);

    public void RefreshNameUserAllItem()
    {
        var name = Teams.Manager.GetCurrentNameUser();
        foreach (var row in Rows<ItemMeChat>())
            row.Rename(name);
        // Own chat rows have a type of their own, but requests from the whole team share
        // ItemDonate, so the sender has to be checked. Each of these rows must already have its
        // Data.
        foreach (var row in Rows<ItemDonate>().Where(row => IsOwn(row.Data!.ChatMessageAdvance)))
            row.Rename(name);
    }

    /// <summary>
    /// The flag flips before the call, so existing rows and later ones follow the same new state.
    /// </summary>
    public void OnClickButtonNotification() => ShowNotices(_isShowNotification = !_isShowNotification);

    public void ShowAllNotification() => ShowNotices(true);

    public void HideAllNotification() => ShowNotices(false);

    public void PlayAnimationLastChat() => PlayAnimationChat(_chatList.Count - 1);

    public void PlayAnimationChat(int index)
    {
        if (_chatList.getItem(index)?.Node.Children is not [RectNode bubble, ..])
            return;
        // The resting place is read before the bubble is moved. With X at 10, the bubble starts at
        // 15 with scale 0, waits 0.3 seconds, then takes 0.4 seconds to reach 10 and full size.
        var rest = bubble.AnchoredPosition;
        bubble.Scaled(0).AnchoredPosition = rest with { X = rest.X + PopShift };
        bubble.MoveAnchoredXTo(rest.X, PopSeconds).Delay(PopDelay);
        bubble.ScaleTo(1, PopSeconds).Delay(PopDelay);
    }

    public void ScrollRectSnapTo()
    {
        // A running animation would overwrite this jump at its next step.
        _scrolling?.Kill();
        scrollRect.VerticalPosition = 0;
    }

    public void ScrollRectSnapAnimation(float time)
    {
        _scrolling?.Kill();
        // The start is clamped, so a list pulled past its edge to 1.2 begins the scroll at 1.
        _scrolling = Tween.Value(Math.Clamp(scrollRect.VerticalPosition, 0, 1), 0f, time, y => scrollRect.VerticalPosition = y)
            .OwnedBy(this);
    }

    protected override void Start() => _touchScreenKeyboardController.SetActionOK(_chatController.SendPublicMessage);

    protected override void OnEnable() => ScrollRectSnapAnimation(OpeningScrollSeconds);

    protected override void OnDisable() => _chatController.SetLastTimeSeen();

    // Another client can send more than this one lets a player type.
    private static string Presentable(ChatMessageAdvance message) =>
        string.Concat(ProfanityFilterMessage(message.message.ReplaceLineEndings(" ")).EnumerateRunes().Take(LongestMessage));

    private bool IsOwn(ChatMessageAdvance message) => message.sender == GetCurrentUser;

    private IEnumerable<T> Rows<T>() => _chatList.ListUIItems.OfType<T>();

    private void ShowNotices(bool areShown)
    {
        foreach (var row in Rows<ItemNotification>())
            row.SetActive(areShown);
    }

    private void AddChat(ChatMessageAdvance message)
    {
        var age = GetTimer.ConvertTimerFromNow(ChatController.LocalTimeOf(message));
        // Presentable filters first and then keeps 300 runes, not chars, so the cut cannot split a
        // surrogate pair such as an emoji.
        var data = new ItemTheirChat.ItemTheirChatData { name = GetNameUser(message), chat = Presentable(message), time = age };
        // ItemMeChat derives from ItemTheirChat, so this test accepts a row of either template.
        if (_chatList.addItem(data, IsOwn(message) ? OwnRow : TheirRow) is ItemTheirChat row && data.name == "")
            FillNameLater(message, () => row.Data == data, row.Rename);
    }

    // By the time the name arrives, the pool may have given the row to another message.
    private void FillNameLater(ChatMessageAdvance message, Func<bool> isSameRow, Action<string> rename) =>
        _chatController.GetNameWithUserID(message.sender, name =>
        {
            if (isSameRow())
                rename(name);
        });
}
