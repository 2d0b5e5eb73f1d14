namespace Marrowfen.Backend;

/// <summary>Counts help. A donor first mails the gift, which names no request, and then rewrites the request that was meant.</summary>
internal sealed class Donations(BackendOptions options, Database database, DocumentStore documents, UserDocuments users, RequestClock clock)
{
    /// <summary>
    /// The newest requests of its kind that a gift looks among. A request lasts a day and the game asks again only hours later, so the
    /// open ones are among the newest few, and a pile of older ones is never read.
    /// </summary>
    public const int SearchedRequests = 25;

    /// <summary>Counted with the mail, so that no gift is sent past the cap, or twice, whatever becomes of the rewrite.</summary>
    public void CountGift(string donor, string recipient, List<Map> gifts)
    {
        var kind = RequestKindFor(gifts);
        if (recipient == donor || users.GuildOf(donor) is not { } guild || users.GuildOf(recipient) != guild)
            throw BackendException.Denied("Gifts go to team-mates.");

        var asked = new Query(Collections.Chat).Where("sender", recipient).Where("channel", guild).Where("typeChat", kind);
        var request = documents.Find(asked.OrderBy("createdAt", descending: true).Limit(SearchedRequests))
            .Select(HelpRequest.From)
            .FirstOrDefault(each => each?.IsOpenTo(donor, clock.Now) == true)
            ?? throw BackendException.Denied("The recipient has no open request that the caller could help.");

        // "updatedAt" waits for the rewrite: the donor's game adds 1 to its own copy first, and must not have heard of this one.
        SetDonors(request, [.. request.Donors, donor]);
        database.Execute("INSERT OR REPLACE INTO unconfirmed_gifts VALUES (?1, ?2)", donor, request.Id);
    }

    public void Confirm(string donor, HelpRequest request)
    {
        var countedOn = database.Text("DELETE FROM unconfirmed_gifts WHERE donor = ?1 RETURNING request", donor);
        // Where the rewrite is the help, a second one would be help that counts for nothing, and the donor is told so.
        if (request.Kind is null && request.Donors.Contains(donor))
            throw BackendException.Conflict("The caller has helped this request already.");
        if (!request.Donors.Contains(donor))
        {
            if (!request.IsOpenTo(donor, clock.Now))
                throw BackendException.Conflict("The request takes no more help.");
            // The demo's requests take no gift, so there the rewrite is the help itself.
            if (request.Kind is not null && !(countedOn is not null && TakeBackWrongGuess(donor, countedOn, request)))
                throw BackendException.Denied("Only a gift to the asker counts as help.");
            SetDonors(request, [.. request.Donors, donor]);
        }
        MarkUpdated(request);
    }

    private string RequestKindFor(List<Map> gifts) => gifts switch
    {
        [var gift] when gift.Holds("nameGift", "coin") && gift.Integer("countGift") == options.CoinsPerGift => HelpRequest.ForCoins,
        [var gift] when gift.Holds("nameGift", "live") && gift.Integer("countGift") == options.LivesPerGift => HelpRequest.ForLives,
        _ => throw BackendException.Denied("A mail carries one gift, of a known kind and of the set amount."),
    };

    /// <summary>
    /// An asker can have two requests of one kind open; one gift must not count on both. False when the gift was for another asker or
    /// kind, and so helped nobody of this request.
    /// </summary>
    private bool TakeBackWrongGuess(string donor, string guessedId, HelpRequest meant)
    {
        if (documents.Get(Collections.Chat, guessedId) is not { } message
            || HelpRequest.From(message) is not { } guessed
            || (guessed.Asker, guessed.Kind) != (meant.Asker, meant.Kind))
            return false;
        SetDonors(guessed, guessed.Donors.FindAll(each => each != donor));
        MarkUpdated(guessed);
        return true;
    }

    private void SetDonors(HelpRequest request, List<string> donors) =>
        documents.Merge(Collections.Chat, request.Id, new() { ["donated"] = donors.Count, ["idMemberDonate"] = donors });

    private void MarkUpdated(HelpRequest request) =>
        documents.Merge(Collections.Chat, request.Id, new() { ["updatedAt"] = FieldSentinel.ServerTimestamp });
}
