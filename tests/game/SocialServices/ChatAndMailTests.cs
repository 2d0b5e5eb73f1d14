/*
 * Exercises the social library's chat and mail with the signed-in player on one side and a team
 * mate on the other. The test class is itself the chat listener: each delivery replaces _messages,
 * and the tests compare Texts with what they expect at that moment. Listen must come before Texts
 * is read, because it waits for the first delivery.
 */
namespace SocialServices.Tests;

public sealed class ChatAndMailTests : LibraryTest, IChatListener
{
    private const int Day = 86400;

    /// <summary>
    /// Null until the first delivery; an empty array means that a delivery came without messages.
    /// </summary>
    private IChatMessage[]? _messages;

    private string[] Texts => [.. _messages!.Select(message => message.message)];

    void IChatListener.OnConnected() { }

    void IChatListener.OnGetPublicMessages(string channel, IChatMessage[] messages) => _messages = messages;

    [Fact]
    public void The_newest_messages_are_kept_with_their_own_fields_into_the_next_launch()
    {
        SignIn();
        var guildId = FoundGuild();
        var chat = Listen(guildId, limit: 2);
        foreach (var text in new[] { "one", "two", "three" })
            chat.SendPublicMessage(new KindOfMessage { channel = guildId, message = text, typeChat = "normal" }, Day);
        Wait(1);
        Assert.Equal(["two", "three"], Texts);

        Relaunch(() =>
        {
            // Read before signing in, so the messages can only come from the data folder, and
            // typeChat shows that a subclass's own property is stored too.
            var stored = new ChatHistory<KindOfMessage>(guildId).SaveData!.Messages!;
            Assert.Equal([("two", "normal"), ("three", "normal")], stored.Select(message => (message.message, message.typeChat)));

            SignIn();
            // The relaunch made a new test object with _messages null again, so this waits for a
            // delivery of the new launch.
            Listen(guildId, limit: 2);
            Assert.Equal(["two", "three"], Texts);
        });
    }

    [Fact]
    public void What_was_said_while_offline_arrives_afterwards_and_nothing_after_a_disconnect()
    {
        SignIn();
        var guildId = FoundGuild();
        // Plants cut-off JSON as the stored history; listening must still start, with an empty
        // list.
        Prefs.SetString($"SocialServices_ChatHistory_{guildId}", "{\"Messages\":[{");
        var mate = TeamMate(guildId);
        var chat = Listen(guildId, limit: 10);

        Device.IsOnline = false;
        Say(mate, guildId, "hello");
        Assert.Empty(Texts);
        Device.IsOnline = true;
        Step(2);
        Assert.Equal(["hello"], Texts);

        // Stopped while signed out, the channel is free to be listened to again.
        LoginManager.instance.SignOut();
        chat.Disconnect();
        SignIn();
        Assert.False(chat.IsListening(guildId));
        // No delivery may come now, so Texts must still show the last one.
        Say(mate, guildId, "anyone?");
        Assert.Equal(["hello"], Texts);
    }

    [Fact]
    public void A_mail_arrives_live_and_can_be_deleted_once()
    {
        SignIn();
        List<DocumentSnapshot[]> deliveries = [];
        MailListener.OnReloaded = (_, _, mails) => deliveries.Add(mails!);
        MailManager.instance.Listen(10);
        // Listening twice must not double the deliveries, which the lengths 0, 1, 0 below confirm.
        MailManager.instance.Listen(10);
        var sentAt = Clock.UtcNow;
        MailManager.instance.Send(new MailMessage { uid = Uid }, Day);
        Wait(1);

        var mail = deliveries[^1].Single().ConvertTo<MailMessage>();
        // The lifetime is given in seconds, so 86400 puts ttl exactly one day after the sending
        // time.
        Assert.Equal((Uid, Timestamp.FromUtc(sentAt.AddDays(1))), (mail.sender, mail.ttl));
        Assert.IsType<Timestamp>(mail.createdAt);

        // Elements are evaluated in order: the first call deletes the mail, and the second must
        // fail because it is gone.
        Assert.Equal([true, false], [Delete(), Delete()]);
        Assert.Equal([0, 1, 0], deliveries.Select(mails => mails.Length));

        bool Delete() => AnswerOf<FirestoreQueryResult>(answer => MailManager.instance.Delete(mail.id, answer)).Success;
    }

    private IChat Listen(string channel, int limit)
    {
        // The listener is added before the channel is opened, so that the first delivery reaches
        // it. The wait ends at once if this test object already received messages.
        var manager = Scene.Add(Node.Of(new ChatManager()));
        manager.Initialize<KindOfMessage>();
        manager.AddListener(this);
        manager.Client!.Listen([channel], limit);
        Until(() => _messages is not null);
        return manager.Client;
    }

    private sealed class KindOfMessage : ChatMessage
    {
        public string typeChat { get; set; } = "";
    }
}
