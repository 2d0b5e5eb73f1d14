namespace SocialServices;

/// <summary>Reads through a cache: a fresh entry is answered inside the call, and a success is saved once it is answered.</summary>
internal sealed class CachedRead(CachingManager caching, string key, string failureText)
{
    /// <summary>A missing document is a failure.</summary>
    public void Document(string collection, string id, SocialAnswer<DocumentSnapshot> answer)
    {
        if (!TryAnswer(answer))
            FirestoreManager.instance.GetData(collection, id, result => Finish(result.DocSnapshot, answer));
    }

    public void Query(string collection, FirestoreQueryParameter[] steps, SocialAnswer<DocumentSnapshot[]> answer)
    {
        if (!TryAnswer(answer))
            FirestoreManager.instance.QueryData(collection, steps, result => Finish(result.Query, answer));
    }

    private bool TryAnswer<T>(SocialAnswer<T> answer) where T : class
    {
        if (caching.Find(key) is not T cached)
            return false;

        answer(false, null, cached);
        return true;
    }

    private void Finish<T>(T? result, SocialAnswer<T> answer) where T : class
    {
        answer(result is null, result is null ? new Exception(failureText) : null, result);
        if (result is not null)
            caching.Save(key, result);
    }
}
