namespace Marrowfen.Backend;

/// <summary>Sending and claiming mail.</summary>
internal sealed class Mailboxes(
    BackendOptions options, DocumentStore documents, AccountStore accounts, UserDocuments users, Donations donations,
    RemoteSettings settings, RequestClock clock)
{
    private const int MaxMailLength = 8 * 1024;

    // Refused mails count too, as a gift's search for its request costs as much either way.
    private readonly MinuteQuota sent = new(clock, options.MailsPerMinute, "mails");

    public string Send(string sender, Map mail)
    {
        var recipient = mail.Text("uid");
        if (!accounts.Exists(recipient))
            throw BackendException.NotFound("There is no such recipient.");
        sent.Take(sender);
        if (documents.CountUpTo(Collections.Mail, "uid", recipient, options.MaxMailsHeld) == options.MaxMailsHeld)
            throw BackendException.Conflict($"The recipient's mailbox is full: it holds {options.MaxMailsHeld} mails.");
        mail.Require<string>("name", "message");
        mail.Require<DateTimeOffset?>("ttl");

        var gifts = mail.Items<Map>("GiftMails");
        if (gifts.Count > 0)
        {
            donations.CountGift(sender, recipient, gifts);
            // The recipient reads who helped from this name, so it is the one that the sender goes by, whatever the mail said.
            mail["name"] = users.DisplayNameOf(sender) ?? "";
            // A gift that expired before it could be claimed would count its donor for nothing, so its lifetime is the server's.
            mail["ttl"] = clock.Now + settings.GiftLifetime();
        }
        mail["createdAt"] = FieldSentinel.ServerTimestamp;
        return documents.Add(Collections.Mail, DocumentFields.WithinSize(mail, MaxMailLength));
    }

    /// <summary>Deleting a mail claims its gift, so it must succeed only once.</summary>
    public void Delete(string uid, string id)
    {
        var mail = documents.Get(Collections.Mail, id) ?? throw BackendException.NotFound("There is no such mail.");
        if (!mail.Fields.Holds("uid", uid))
            throw BackendException.Denied("Only its recipient deletes a mail.");
        documents.Delete(Collections.Mail, id);
    }
}
