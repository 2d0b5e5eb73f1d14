namespace Marrowfen.Backend;

/// <summary>
/// The work that falls due with time. The seasons that are over close at once; what has expired is removed a batch at a time, each
/// batch a transaction of its own, so that a write waits for one batch at most however much has piled up. A batch that is asked
/// to give way ends after the removal in hand, so that a write that comes while it runs waits for one removal and its commit.
/// </summary>
internal sealed class Jobs(BackendOptions options, Modules modules)
{
    /// <summary>The work of one batch, in rows removed: a few milliseconds.</summary>
    private const int BatchCost = 100;

    // A document takes its rows of the field index with it, and an account everything that is the player's.
    private const int DocumentCost = 4;
    private const int AccountCost = 40;

    // Accounts looked over in a batch for guests who never wrote their User document.
    private const int AccountsLookedOver = 200;
    private const int LookingOverCost = AccountsLookedOver / 10;

    /// <summary>As long as an empty player's "ttl" gives it.</summary>
    private static readonly TimeSpan SilentGuestLife = TimeSpan.FromDays(30);

    // A guest who never wrote its document is found by looking over every account, so that is done once an hour at most.
    private static readonly TimeSpan LookOverInterval = TimeSpan.FromHours(1);

    private string? lookedOverUpTo;
    private DateTimeOffset nextLookOver;

    public void CloseSeasons()
    {
        foreach (var board in options.Boards)
        {
            if (modules.Seasons.CloseIfOver(board) && options.SampleData)
                new SampleData(options, modules).EnterRivals(board);
        }
    }

    /// <summary>
    /// Removes a batch of what has expired, ending it early once <paramref name="giveWay"/> answers true, though never before its
    /// first removal, so that the cleanup ends however busy the writer is; true when there may be more.
    /// </summary>
    public bool RemoveExpired(Func<bool> giveWay)
    {
        var batch = new Batch(BatchCost, giveWay);
        batch.Remove(1, modules.Scores.RemoveExpired);
        batch.Remove(1, modules.Tokens.RemoveExpired);
        batch.Remove(DocumentCost, count => RemoveAll(Collections.Mail, Expired(Collections.Mail, count), batch));
        batch.Remove(DocumentCost, count => RemoveAll(Collections.Chat, Expired(Collections.Chat, count), batch));
        batch.Remove(DocumentCost, count => RemoveExpiredSeasons(count, batch));
        batch.Remove(AccountCost, count => RemoveExpiredUsers(count, batch));
        RemoveSilentGuests(batch);
        return batch.MayHaveMore;
    }

    private int RemoveAll(string collection, List<Document> documents, Batch batch)
    {
        var removed = 0;
        foreach (var document in documents.TakeWhile(_ => !batch.GivesWay(removed)))
        {
            modules.Documents.Delete(collection, document.Id);
            removed++;
        }
        return removed;
    }

    /// <summary>The rows of a past season go first, then the season itself.</summary>
    private int RemoveExpiredSeasons(int count, Batch batch)
    {
        var removed = 0;
        foreach (var season in Expired(Collections.History, count))
        {
            var items = Collections.TopItems(season.Id);
            removed += RemoveAll(items, modules.Documents.Find(new Query(items).Limit(count - removed)), batch);
            if (removed == count || batch.GivesWay(removed))
                break;
            modules.Documents.Delete(Collections.History, season.Id);
            if (++removed == count)
                break;
        }
        return removed;
    }

    private int RemoveExpiredUsers(int count, Batch batch)
    {
        var removed = 0;
        foreach (var user in Expired(Collections.Users, count).TakeWhile(_ => !batch.GivesWay(removed)))
        {
            removed++;
            // The game lifts a "ttl" only at the next sign-in, so a player who has a name by now may still carry one. It is lifted here
            // as the game would, so that the player is not looked at again. An identity that is linked is kept though the document
            // does not name it: the write that names it comes after the link, and may have failed.
            if (UserDocuments.IsEmpty(user.Fields) && !modules.Accounts.HasIdentity(user.Id))
                modules.AccountRemoval.Remove(user.Id);
            else
                modules.Documents.Merge(Collections.Users, user.Id, new() { ["ttl"] = FieldSentinel.Delete });
        }
        return removed;
    }

    /// <summary>Goes on looking over the accounts, in the order of their uids, from where the last batch stopped.</summary>
    private void RemoveSilentGuests(Batch batch)
    {
        if (lookedOverUpTo is null && modules.Clock.Now >= nextLookOver)
            (lookedOverUpTo, nextLookOver) = ("", modules.Clock.Now + LookOverInterval);
        if (lookedOverUpTo is null)
            return;
        batch.MayHaveMore = true;
        if (batch.GivesWay(0) || !batch.TrySpend(LookingOverCost))
            return;

        var accounts = modules.Accounts.LookOver(lookedOverUpTo, AccountsLookedOver, modules.Clock.Now - SilentGuestLife);
        foreach (var (uid, isSilentGuest) in accounts)
        {
            if (isSilentGuest && (batch.GivesWay(0) || !batch.TrySpend(AccountCost)))
                return;
            if (isSilentGuest)
                modules.AccountRemoval.Remove(uid);
            lookedOverUpTo = uid;
        }
        if (accounts.Count < AccountsLookedOver)
            lookedOverUpTo = null;
    }

    private List<Document> Expired(string collection, int count) => modules.Documents.FindExpired(collection, modules.Clock.Now, count);

    /// <summary>What is left of a batch's work, given out step by step.</summary>
    private sealed class Batch(int cost, Func<bool> giveWay)
    {
        private bool hasSpent;
        private bool gaveWay;

        public bool MayHaveMore { get; set; }

        /// <summary>Gives a step as many as the batch has room for; a step that removes as many as it may have left some.</summary>
        public void Remove(int costOfOne, Func<int, int> step)
        {
            var count = gaveWay ? 0 : cost / costOfOne;
            var removed = count == 0 ? 0 : step(count);
            MayHaveMore |= removed >= count || gaveWay;
            cost -= removed * costOfOne;
            hasSpent |= removed > 0;
        }

        /// <summary>
        /// Whether the batch ends here, with <paramref name="removedInStep"/> removed by the step in hand, for a write that waits. The
        /// rest is left for the next batch.
        /// </summary>
        public bool GivesWay(int removedInStep)
        {
            gaveWay = gaveWay || ((removedInStep > 0 || hasSpent) && giveWay());
            return gaveWay;
        }

        public bool TrySpend(int some)
        {
            if (some > cost)
                return false;
            cost -= some;
            hasSpent = true;
            return true;
        }
    }
}
