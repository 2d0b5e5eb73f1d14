namespace Marrowfen.Backend;

/// <summary>A chat message that asks for donations.</summary>
/// <param name="Kind">Its "typeChat"; the chat demo's requests have none.</param>
internal sealed record HelpRequest(string Id, string Asker, string? Kind, List<string> Donors, DateTimeOffset? ExpiresAt)
{
    public const string ForCoins = "donate_coin";
    public const string ForLives = "donate_live";

    private const int MaxDonors = 5;

    /// <summary>Null for any other message.</summary>
    public static HelpRequest? From(Document message)
    {
        var (fields, kind) = (message.Fields, message.Fields.OptionalText("typeChat"));
        return fields.Flag("isPublic") && kind is null or ForCoins or ForLives
            ? new(message.Id, fields.Text("sender"), kind, fields.Items<string>("idMemberDonate"), fields.Optional<DateTimeOffset?>("ttl"))
            : null;
    }

    public bool IsOpenTo(string donor, DateTimeOffset now) => Donors.Count < MaxDonors && !Donors.Contains(donor) && !(ExpiresAt <= now);
}
