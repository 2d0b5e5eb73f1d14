/*
 * Handles requests for help, from the row in the list to the count on the shared message.
 * AddRequest gives each row its click handler, which leads to Help and, after delivery, to
 * CountHelp. CountHelp publishes the changed request and remembers its id, by which
 * UpdateDonateSlider later finds the request among incoming messages and animates its row.
 */
namespace SocialServices.Screens;

// Helping: the gift is mailed first, and only a gift that was delivered is counted on the request.
public sealed partial class ChatTeamView
{
    // The last request that the player helped.
    private string? _IDDonate;

    public static ChatMessageAdvance? GetDonate(IEnumerable<ChatMessageAdvance> messages, string? id) =>
        messages.FirstOrDefault(message => message.id == id);

    /// <summary>
    /// Returns a new list and leaves the old one alone; null counts as empty, so null and "a" give
    /// a list of just "a".
    /// </summary>
    public static List<string> AddMoreOneArray(List<string>? list, string id) => [.. list ?? [], id];

    public void OnClickDonate(ItemDonate row) => Help(row, HelpKind.Lives);

    public void OnClickDonateCoin(ItemDonate row) => Help(row, HelpKind.Coins);

    /// <summary>
    /// Gives -1 when no row holds the request. Rows of other types and rows without data are passed
    /// over.
    /// </summary>
    public int GetIndexDonate(string? id) =>
        _chatList.ListUIItems.FindIndex(row => row is ItemDonate { Data: { } data } && data.ChatMessageAdvance.id == id);

    public void UpdateDonateSlider(ChatMessageAdvance message) =>
        (_chatList.getItem(GetIndexDonate(message.id)) as ItemDonate)?.AnimationChangeStatusBar(message.donated);

    public void UpdateDonateSlider(IEnumerable<ChatMessageAdvance> messages)
    {
        Logger.Log("UpdateDonateSlider");
        if (GetDonate(messages, _IDDonate) is { } helped)
            UpdateDonateSlider(helped);
    }

    private void AddRequest(ChatMessageAdvance message, Action<ItemDonate> onHelp, int rowId)
    {
        var data = new ItemDonate.ItemDonateData(message, onHelp) { name = GetNameUser(message), countDonate = message.donated };
        if (_chatList.addItem(data, rowId) is ItemDonate row && data.name == "")
            FillNameLater(message, () => row.Data == data, row.Rename);
    }

    private void Help(ItemDonate row, HelpKind kind)
    {
        if (row.Data is not { ChatMessageAdvance: var request } || request.donated >= Teams.Setting.MaxDonate)
            return;

        // Disables the button before the mail goes out, so a second tap cannot send another gift
        // while the first is on its way.
        row.GetGift();
        // The lifetime is set in days and passed in seconds: 3 days become 259200.
        MailManager.instance.Send(kind.GiftFor(request.sender), Teams.Setting.ExpireTimeDonate * TimeSpan.SecondsPerDay, sent =>
        {
            if (sent.Success)
            {
                CountHelp(request, kind);
                return;
            }
            Logger.Log("no sent donate");
            // The request was not changed, so this makes the button usable again for another try.
            row.RefreshButton();
            Teams.ShowError();
        });
        // Does not wait for the outcome of the delivery.
        GuildManager.instance.Caching.Clear();
    }

    private void CountHelp(ChatMessageAdvance request, HelpKind kind)
    {
        // Changes the very object that the row's data holds, so the next RefreshButton sees the
        // new count and helper.
        request.donated++;
        request.idMemberDonate = AddMoreOneArray(request.idMemberDonate, GetCurrentUser);
        _chatController.Chat?.UpdatePublicMessage(request);
        _IDDonate = request.id;
        Teams.Manager.AddHelp();
        Teams.Track(Constant.TrackingKey.GUILD_HELP, kind.Name);
        if (request.donated >= Teams.Setting.MaxDonate)
            Teams.Track(Constant.TrackingKey.GUILD_HELP_FULL, kind.Name);
        Logger.Log($"sent donate{request.id}");
    }
}
