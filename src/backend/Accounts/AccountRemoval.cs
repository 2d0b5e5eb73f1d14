namespace Marrowfen.Backend;

/// <summary>Removes a player with all that is theirs, so that the uid can start afresh on a device that used it.</summary>
internal sealed class AccountRemoval(
    AccountStore accounts, Tokens tokens, DocumentStore documents, Membership membership, ScoreStore scores)
{
    private static readonly (string Collection, string Field)[] Belongings =
    [
        (Collections.Mail, "uid"),
        (Collections.Chat, "sender"),
        (Collections.Applications, "uid"),
        (Collections.Invitations, "uid"),
        (Collections.Invitations, "inviteBy"),
    ];

    /// <summary>
    /// The player's own deletion. Others may still hold the uid, as the sender of the gifts in their mailboxes, so it is remembered,
    /// and nobody but a device that used it may come to stand under it.
    /// </summary>
    public void Delete(string uid)
    {
        accounts.RememberRemoved(uid);
        Remove(uid);
    }

    /// <summary>
    /// The cleanup's removal of a guest that never played or was left empty. Nothing of it is kept, not even its uid, for room is
    /// what the cleanup is there to win back.
    /// </summary>
    public void Remove(string uid)
    {
        membership.Leave(uid);
        scores.RemoveRowsOf(uid);
        foreach (var (collection, field) in Belongings)
            documents.DeleteAll(new Query(collection).Where(field, uid));
        // A gift that was sent is its receiver's, and the request it helped still counts its donor.
        foreach (var sent in documents.Find(new Query(Collections.Mail).Where("sender", uid)).Where(mail => !IsGift(mail)))
            documents.Delete(Collections.Mail, sent.Id);
        foreach (var season in documents.Find(new Query(Collections.History)))
            documents.DeleteAll(new Query(Collections.TopItems(season.Id)).Where("uid", uid));
        documents.Delete(Collections.Users, uid);
        tokens.RevokeAll(uid);
        accounts.Delete(uid);
    }

    private static bool IsGift(Document mail) => mail.Fields.Items<Map>("GiftMails").Count > 0;
}
