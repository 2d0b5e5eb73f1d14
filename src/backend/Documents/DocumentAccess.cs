namespace Marrowfen.Backend;

/// <summary>The documents as a signed-in player may use them. What is not allowed here is denied.</summary>
internal sealed class DocumentAccess(BackendOptions options, DocumentStore documents, UserDocuments users, Mailboxes mail, TeamChat chat)
{
    /// <summary>The most documents in one answer; a longer result is read in pages.</summary>
    private const int MaxResultCount = 1000;

    /// <summary>A full guild's user documents always fit. Everyone else waits while an answer is made, so it may be no larger.</summary>
    private const int MaxResultLength = Guild.MaxMembers * DocumentStore.MaxDocumentLength;

    public Map Get(string uid, Map body)
    {
        var collection = body.Text("collection");
        var owners = Owners(uid, collection);
        if (documents.Get(collection, Id(body)) is not { } document)
            return Document.ToResult([]);
        return owners is null || owners.Any(owner => document.Fields.Holds(owner.Field, owner.Value))
            ? Document.ToResult([document])
            : throw NotAllowed();
    }

    public Map Find(string uid, Query query)
    {
        RequireMayFind(uid, query);
        return FindChecked(query, MaxResultLength);
    }

    /// <summary>
    /// A query of a private collection must itself ask for no more than the caller may read. Answers the query's equality on which
    /// that rests, such as its own mailbox's uid, which every document in its result holds; null where every player may read.
    /// </summary>
    public QueryFilter? RequireMayFind(string uid, Query query)
    {
        if (Owners(uid, query.Collection) is not { } owners)
            return null;
        return owners
            .Select(owner => new QueryFilter(owner.Field, FilterOperator.Equal, owner.Value))
            .FirstOrDefault(query.Filters.Contains) ?? throw NotAllowed();
    }

    /// <summary>
    /// The result for anyone who passed <see cref="RequireMayFind"/>: it depends on the query alone. The documents' fields are as
    /// stored, lent for the work in hand (<see cref="DocumentStore.Lending"/>), as a read's answer is made within its transaction.
    /// </summary>
    public Map FindChecked(Query query, long maxLength)
    {
        var count = Math.Min(query.MaxCount ?? MaxResultCount, MaxResultCount);
        var found = documents.FindStored(query.Limit(count), Math.Min(maxLength, MaxResultLength), options.MaxSortedDocuments);
        return new() { ["documents"] = found.Select(each => new Map { ["id"] = each.Id, ["fields"] = each.Fields }) };
    }

    /// <summary>The result of <see cref="FindChecked"/> as JSON, made wherever it is asked for.</summary>
    public string FindCheckedJson(Query query, long maxLength) => documents.Lending(() => ValueJson.Write(FindChecked(query, maxLength)));

    public Map Add(string uid, Map body) => new()
    {
        ["id"] = body.Text("collection") switch
        {
            Collections.Mail => mail.Send(uid, SentBy(uid, body)),
            Collections.Chat => chat.Post(uid, SentBy(uid, body)),
            _ => throw NotAllowed(),
        },
    };

    public void Merge(string uid, Map body)
    {
        var (collection, id, fields) = (body.Text("collection"), Id(body), body.Child("fields"));
        if (collection == Collections.Users && id == uid)
            users.WriteOwn(uid, fields);
        else if (collection == Collections.Chat)
            chat.Rewrite(uid, id);
        else
            throw NotAllowed();
    }

    public void Delete(string uid, Map body)
    {
        if (body.Text("collection") != Collections.Mail)
            throw NotAllowed();
        mail.Delete(uid, Id(body));
    }

    /// <summary>The field values, any one of which opens a document to the caller; null where every player may read.</summary>
    private List<(string Field, string Value)>? Owners(string uid, string collection) => collection switch
    {
        Collections.Users or Collections.Guilds or Collections.Boards or Collections.History => null,
        _ when Collections.IsTopItems(collection) => null,
        Collections.Mail => [("uid", uid)],
        Collections.Chat => OwnGuild(uid, "channel"),
        Collections.Applications or Collections.Invitations => [("uid", uid), .. OwnGuild(uid, "guildId")],
        _ => throw NotAllowed(),
    };

    private List<(string Field, string Value)> OwnGuild(string uid, string field) =>
        users.GuildOf(uid) is { } guild ? [(field, guild)] : [];

    private static Map SentBy(string uid, Map body) =>
        body.Child("fields").Holds("sender", uid) ? body.Child("fields") : throw BackendException.Denied("The sender must be the caller.");

    private static string Id(Map body) =>
        Collections.IsValidId(body.Text("id")) ? body.Text("id") : throw BackendException.Malformed("That is not a document id.");

    private static BackendException NotAllowed() => BackendException.Denied("The caller may not do that with this collection.");
}
