using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static SocialServices.Demo.Basic.DemoPieces;

namespace SocialServices.Demo.Basic;

/// <summary>The chat tab: a window for each client, each with a chat manager of its own.</summary>
internal static class SocialChatDemoTemplate
{
    public static StackLayout Build()
    {
        var demo = new SocialChatDemo();
        var firestore = new FirestoreChatDemo();
        return Window(
            Line(
                demo._photonChatButton = DemoTab("PHOTON", () => demo.ChangeChatType((int)ChatType.Photon)).Height(100),
                demo._firestoreChatButton = DemoTab("FIRESTORE", () => demo.ChangeChatType((int)ChatType.Firestore)).Height(100)),
            Box(
                demo._photonChatWindow = ChatWindow(new PhotonChatDemo(), new(ChatType.Photon), "Photon Chat is switched off"),
                demo._firestoreChatWindow = ChatWindow(firestore, new(ChatType.Firestore, FirestoreChatDemo.HistoryPrefix), "No messages",
                    firestore.donateButton = Key("ASK FOR HEARTS", firestore.SendPublicDonateMessage, Tone.Yellow),
                    Key("CLEAR", firestore.ClearHistory, Tone.Red))).Height(0).Grow()).Attach(demo);
    }

    private static Node ChatWindow(ChatWindowDemo chat, ChatManager manager, string emptyText, params Element[] moreKeys)
    {
        (chat.manager, chat.chatItem) = (manager, new Template("ChatRow", ChatRow));
        return Window(
            Line(
                chat.connectButton = Key("CONNECT", chat.Connect, Tone.Green),
                chat.disconnectButton = Key("DISCONNECT", chat.Disconnect, Tone.Red)),
            ListPanel(out chat.chatListContent, Icons.Chat, emptyText),
            Line(chat.sendMessageText = Field("Message"), chat.sendButton = Key("SEND", chat.SendPublicMessage, Tone.Green)),
            Line([Key("PRIVATE", () => chat.SendPrivateMessage(LoginManager.CurrentUser?.UserId ?? "")), .. moreKeys]))
            .Attach(chat.manager).Attach(chat).Hidden().Node;
    }

    private static StackLayout ChatRow() => ListRow(
        RowText("Message").Wrapping(),
        Note("").Named("Timestamp"),
        Caption("").Named("Donated"),
        RowButton("Donate", Tone.Green));
}
