namespace Marrowfen.Backend;

/// <summary>The work that falls due with time.</summary>
internal sealed class Jobs(BackendOptions options, Modules modules)
{
    public void Run()
    {
        foreach (var board in options.Boards)
        {
            if (modules.Seasons.CloseIfOver(board) && options.SampleData)
                new SampleData(options, modules).EnterRivals(board);
        }

        modules.Scores.RemoveExpired();
        modules.Tokens.RemoveExpired();
        modules.Documents.DeleteAll(Expired(Collections.Mail));
        modules.Documents.DeleteAll(Expired(Collections.Chat));
        foreach (var season in modules.Documents.Find(Expired(Collections.History)))
        {
            modules.Documents.DeleteAll(new Query(Collections.TopItems(season.Id)));
            modules.Documents.Delete(Collections.History, season.Id);
        }

        // The game lifts a "ttl" only at the next sign-in, so a player who has a name by now may still carry one.
        foreach (var user in modules.Documents.Find(Expired(Collections.Users)).Where(user => UserDocuments.IsEmpty(user.Fields)))
            modules.AccountRemoval.Remove(user.Id);
    }

    private Query Expired(string collection) => new Query(collection).Where("ttl", FilterOperator.LessOrEqual, modules.Clock.Now);
}
