/*
 * Builds the node tree of the chat panel and the row templates that its list shows. Build creates
 * the view, the keyboard controller and the list, fills in their references to each other, and
 * hands the finished view to the layer's chat controller. The row methods each return a row
 * component whose text and image fields are already set, so updateUI can write to them. Row ids
 * come from ChatTeamView and must stay in step with the list's ItemTypes.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace SocialServices.Screens;

/// <summary>The chat panel, its ask buttons and its rows.</summary>
internal static class ChatTemplate
{
    /// <summary>
    /// The controls take 120 for the ask buttons, 16 for the gap, 116 for the send button and 20
    /// below them. That is 272 of the 290 kept free under the list.
    /// </summary>
    private const float BannerEnd = 162, ControlsHeight = 290;
    private const float BubbleWidth = 840, BubbleMargin = 36;

    public static ChatTeamView Build(SocialGuildLayer layer)
    {
        var view = new ChatTeamView { _socialViewManager = layer, _chatController = layer.chatController };
        var keyboard = view._touchScreenKeyboardController = new() { _keyboard = InputField("Say something...") };
        keyboard._keyboard.Limit = ChatTeamView.LongestMessage;
        view.scrollRect = ScrollList(EmptyState(Icons.Chat, "No messages yet.\nSay hello!"))
            .Stretch(new Insets(Top: BannerEnd, Bottom: ControlsHeight));
        // The order of ItemTypes matches the row ids: their chat 0, own chat 1, lives 2, notice 3,
        // coins 4. A new type belongs at the position of its id.
        view._chatList = view.scrollRect.Node.Add(new UIListViewCustom
        {
            m_Container = view.scrollRect.Content,
            ItemTypes =
                [GuildItemType.TheirChat, GuildItemType.MeChat, GuildItemType.AskLive, GuildItemType.Notification, GuildItemType.AskCoin],
        });

        var toast = SocialPieces.Toast("You can ask again when the timer ends");
        // The handler ignores the switch's value and flips the view's own flag, so both must start
        // as on to stay in step.
        var notices = Row(Icon(Icons.Bell, 72), Switch(isOn: true, _ => view.OnClickButtonNotification()).Named("Notices")).Spacing(8);
        // The banner fills the view's badge and name fields through its out arguments while the
        // canvas is being put together.
        keyboard._parent = Canvas("Chat", null,
            GuildTemplate.Banner(out view._badgeImage, out view._nameGuild, out view._nameUser, notices),
            view.scrollRect,
            Column(
                    Row(
                        AskButton(new AskLiveButtonController(), "ASK LIVES", Icons.Heart, "SocialGuild_AskLive", layer, toast),
                        AskButton(new AskCoinButtonController(), "ASK COINS", Icons.Coin, "SocialGuild_AskCoin", layer, toast)).Spacing(20),
                    Row(keyboard._keyboard.Grow(), IconButton(Icons.Send, keyboard.FinishInput, Tone.Green).Named("Send").Size(150, 116))
                        .Spacing(16))
                .Spacing(16).StretchChildren().StretchAcross(Anchor.Bottom, y: 20, margin: 30),
            toast).Attach(view).Attach(keyboard).Node;
        return layer.chatController._chatTeamView = view;
    }

    public static ItemTheirChat TheirRow() => MessageRow(new ItemTheirChat { ID = ChatTeamView.TheirRow }, Sprites.ListRow, Anchor.Left);

    /// <summary>
    /// The ItemMeChat type is what lets RefreshNameUserAllItem find the player's own messages.
    /// </summary>
    public static ItemTheirChat OwnRow() => MessageRow(new ItemMeChat { ID = ChatTeamView.OwnRow }, Sprites.OwnListRow, Anchor.Right);

    public static ItemNotification NoticeRow()
    {
        var row = new ItemNotification { ID = ChatTeamView.NoticeRow };
        row._textNotification = Text("", TextStyles.Body with { Size = 34, MinSize = 30 }).Plain().Tinted(Color.White);
        return Box(Image(Sprites.Pill).Size(760, 64).CenterAt(Anchor.Center).With(row._textNotification.Stretch(Insets.Sides(28, 4))))
            .Height(68).Add(row);
    }

    public static ItemDonate LivesRow() => RequestRow(ChatTeamView.LivesRow, Icons.Heart, Tone.Pink);

    public static ItemDonate CoinsRow() => RequestRow(ChatTeamView.CoinsRow, Icons.Coin, Tone.Yellow);

    private static ItemTheirChat MessageRow(ItemTheirChat row, Sprite paper, Vector2 side)
    {
        // Name and time share the top line without touching: the name ends at 36 + 470 = 506, and
        // the time starts at 840 - 36 - 290 = 514. The message may be 840 - 72 = 768 wide.
        var holder = Box(Image(paper).Width(BubbleWidth).StretchDown(side).With(
            row._nameUser = RankRowTemplates.Name(36).Tinted(Tone.Blue.Edge).Size(470, 48).At(Anchor.TopLeft, BubbleMargin, -20),
            row._time = RankRowTemplates.Aside().FontSize(30).Align(Anchor.Right).Width(290).At(Anchor.TopRight, -BubbleMargin, -22),
            row._chat = Sentence("").Plain().Align(Anchor.TopLeft).MaxWidth(BubbleWidth - 2 * BubbleMargin)
                .At(Anchor.TopLeft, BubbleMargin, -70)));
        // Ties the message text to the holder; updateUI calls its RefreshCanvas after each change
        // of text.
        row._autoScaleCanvasText =
            holder.Add(new AutoScaleCanvasText { _text = row._chat, _canvases = [holder], _defaultHeightCanvas = 104 });
        return holder.Add(row);
    }

    private static ItemDonate RequestRow(int id, Sprite icon, Tone tone)
    {
        var bar = ProgressBar(tone).Height(56);
        // Made before the line, because the HELP button needs its onClick. The bar's filling and
        // label become the parts that ItemDonate updates.
        var row = new ItemDonate { ID = id, _statusBar = bar.Filling, _point = bar.Label };
        var line = ListRow(
            Icon(icon, 116),
            Column(row._title = RankRowTemplates.Name(40).Height(54), bar).Spacing(8).StretchChildren().Width(0).Grow(),
            row._button = GreenButton("HELP", row.onClick).Size(210, 116));
        return Box(line.Stretch()).Height(184).Add(row);
    }

    /// <summary>
    /// Puts the free and the locked button in the same box, and Refresh shows one of them at a
    /// time. The key, panels and timer text are set before Attach because Refresh, which OnEnable
    /// calls, uses them. Each key has its own wait, so asking for lives does not lock coins.
    /// </summary>
    private static RectNode AskButton(
        AskButtonController ask, string label, Sprite icon, string key, SocialGuildLayer layer, NoticeGuild toast)
    {
        // The label is only a first text; Refresh writes the remaining time into it.
        var locked = TextButton(Tone.Navy, "00h 00m 00s", ask.OnClickDisable, icon).Named($"{label} timer");
        (ask._keyTimer, ask._chatController, ask._notice, ask._textTimer) = (key, layer.chatController, toast, locked.Label!);
        return Box(ask._activePanel = YellowButton(label, ask.OnAsk, icon).Stretch().Node, ask._disablePanel = locked.Stretch().Node)
            .Size(0, 120).Grow().Attach(ask);
    }
}
