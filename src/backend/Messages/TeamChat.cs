namespace Marrowfen.Backend;

/// <summary>Writing to a guild's chat, whose channel is the guild's id.</summary>
internal sealed class TeamChat(
    BackendOptions options, DocumentStore documents, UserDocuments users, Departures departures, Donations donations, RequestClock clock)
{
    private const int MaxMessageLength = 16 * 1024;

    private readonly MinuteQuota posted = new(clock, options.ChatMessagesPerMinute, "chat messages");

    public string Post(string sender, Map message)
    {
        var channel = message.Text("channel");
        if (users.GuildOf(sender) != channel && !(message.Holds("typeChat", "notification") && departures.TryUse(sender, channel)))
            throw BackendException.Denied("Only a guild's members write to its chat.");
        // A refused farewell keeps the leaver's right to it, as the refusal undoes the whole request.
        posted.Take(sender);
        message.Require<string>("message", "typeChat");
        message.Require<bool?>("isPublic");
        message.Require<DateTimeOffset?>("ttl");

        // The last member's farewell has nobody left to read it, and the chat has gone with the guild.
        if (documents.Get(Collections.Guilds, channel) is null)
            return Secrets.NewId();
        // The search for a gift's request passes over what its asker holds, in the writer's turn.
        if (documents.CountUpTo(Collections.Chat, "sender", sender, options.MaxChatMessagesHeld) == options.MaxChatMessagesHeld)
            throw BackendException.Conflict($"The sender holds {options.MaxChatMessagesHeld} chat messages: post again once some expire.");

        message["createdAt"] = message["updatedAt"] = FieldSentinel.ServerTimestamp;
        message["donated"] = 0;
        message["idMemberDonate"] = Array.Empty<string>();
        return documents.Add(Collections.Chat, DocumentFields.WithinSize(message, MaxMessageLength));
    }

    /// <summary>A helper sends the whole message back. Nothing of that copy is believed: the rewrite only means "I helped".</summary>
    public void Rewrite(string uid, string id)
    {
        var message = documents.Get(Collections.Chat, id) ?? throw BackendException.NotFound("There is no such message.");
        if (message.Fields.Text("channel") != users.GuildOf(uid) || HelpRequest.From(message) is not { } request || request.Asker == uid)
            throw BackendException.Denied("Only a team-mate's request for help can be rewritten.");
        donations.Confirm(uid, request);
    }
}
