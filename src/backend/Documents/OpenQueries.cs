namespace Marrowfen.Backend;

/// <summary>
/// The open live queries, found by what they watch: their collection, and the field and value of one of their equalities where
/// they have one. A change is tested only against the queries of its collection that have no equality, and those whose filed
/// equality it holds, so that a write pays for the listeners it concerns and not for all of them. They are counted by session,
/// account and address as they open and close. For one thread at a time.
/// </summary>
/// <remarks>
/// Every document in a query's result holds all of its equalities, so any one of them finds it; which one is chosen decides only
/// how many others share it. The caller orders the filters and may add any equality to them, so a query is filed under the one
/// its caller's right rests on, their own uid or team, which no one else can share; in a collection that every player may read,
/// under the one that the fewest share when it opens, so that listeners sharing a common value are spread out by another.
/// </remarks>
internal sealed class OpenQueries
{
    private readonly Dictionary<LiveQuery, (long Order, (string Field, byte[] Key)? Filed)> openedAt = [];
    private readonly Dictionary<string, Watchers> byCollection = [];
    private readonly Dictionary<string, int> bySession = [];
    private readonly Dictionary<string, int> byAccount = [];
    private readonly Dictionary<string, int> byAddress = [];
    private long opened;

    public int Count => openedAt.Count;

    /// <summary>How many times a query was tested against a change, which is what the changes have cost.</summary>
    public long Tested { get; private set; }

    public int OfSession(string session) => bySession.GetValueOrDefault(session);

    public int OfAccount(string uid) => byAccount.GetValueOrDefault(uid);

    public int OfAddress(string address) => byAddress.GetValueOrDefault(address);

    /// <summary>Opens it, filed under <paramref name="owner"/>, the equality its caller's right rests on, where it has one.</summary>
    public void Add(LiveQuery live, QueryFilter? owner)
    {
        if (openedAt.ContainsKey(live))
            return;
        var collection = live.Query.Collection;
        if (!byCollection.TryGetValue(collection, out var watchers))
            byCollection[collection] = watchers = new();
        var filed = owner is null ? watchers.LeastShared(live.Equalities) : (owner.Field, SortKey.Of(owner.Value));
        openedAt[live] = (opened++, filed);
        watchers.Add(live, filed);
        Change(live, +1);
    }

    /// <summary>False when it was not open.</summary>
    public bool Remove(LiveQuery live)
    {
        if (!openedAt.Remove(live, out var at))
            return false;
        var collection = live.Query.Collection;
        if (byCollection[collection].Remove(live, at.Filed))
            byCollection.Remove(collection);
        Change(live, -1);
        return true;
    }

    /// <summary>The queries whose results the changes may touch, each once, in the order in which they were opened.</summary>
    public List<LiveQuery> Touched(List<(string Collection, Map Fields)> changes)
    {
        var touched = new HashSet<LiveQuery>();
        foreach (var (collection, fields) in changes)
        {
            if (!byCollection.TryGetValue(collection, out var watchers))
                continue;
            foreach (var live in watchers.MayBeTouched(fields))
            {
                if (touched.Contains(live))
                    continue;
                Tested++;
                if (live.MayInclude(collection, fields))
                    touched.Add(live);
            }
        }
        return [.. touched.OrderBy(live => openedAt[live].Order)];
    }

    private void Change(LiveQuery live, int by)
    {
        Change(bySession, live.Caller.Session, by);
        Change(byAccount, live.Caller.Uid, by);
        Change(byAddress, live.Address, by);
    }

    private static void Change(Dictionary<string, int> counts, string key, int by)
    {
        var count = counts.GetValueOrDefault(key) + by;
        if (count == 0)
            counts.Remove(key);
        else
            counts[key] = count;
    }

    /// <summary>The open queries of one collection.</summary>
    private sealed class Watchers
    {
        private readonly HashSet<LiveQuery> unfiltered = [];
        private readonly Dictionary<string, Dictionary<byte[], HashSet<LiveQuery>>> byField = [];

        /// <summary>Of its equalities, the first of those that the fewest open queries are filed under; null when it has none.</summary>
        public (string Field, byte[] Key)? LeastShared(IReadOnlyList<(string Field, byte[] Key)> equalities) =>
            equalities.Count == 0 ? null : equalities.MinBy(equality => Sharing(equality.Field, equality.Key));

        public void Add(LiveQuery live, (string Field, byte[] Key)? filed)
        {
            if (filed is not var (field, key))
            {
                unfiltered.Add(live);
                return;
            }
            if (!byField.TryGetValue(field, out var byValue))
                byField[field] = byValue = new(KeyComparer.Instance);
            if (!byValue.TryGetValue(key, out var watching))
                byValue[key] = watching = [];
            watching.Add(live);
        }

        /// <summary>Answers whether none is left.</summary>
        public bool Remove(LiveQuery live, (string Field, byte[] Key)? filed)
        {
            if (filed is not var (field, key))
                unfiltered.Remove(live);
            else
            {
                var byValue = byField[field];
                if (byValue[key].Remove(live) && byValue[key].Count == 0)
                    byValue.Remove(key);
                if (byValue.Count == 0)
                    byField.Remove(field);
            }
            return unfiltered.Count == 0 && byField.Count == 0;
        }

        private int Sharing(string field, byte[] key) =>
            byField.TryGetValue(field, out var byValue) && byValue.TryGetValue(key, out var watching) ? watching.Count : 0;

        /// <summary>
        /// Those with no equality, and those whose filed equality's field the document holds with the same value. The fields are
        /// looked up from whichever side has fewer, so that queries on many fields a document lacks cost its write nothing either.
        /// </summary>
        public IEnumerable<LiveQuery> MayBeTouched(Map fields)
        {
            foreach (var live in unfiltered)
                yield return live;
            foreach (var (byValue, value) in WatchedAndHeld(fields))
            {
                if (byValue.TryGetValue(SortKey.Of(value), out var watching))
                {
                    foreach (var live in watching)
                        yield return live;
                }
            }
        }

        /// <summary>For each field that queries watch and the document holds, those queries by value, and the document's value.</summary>
        private IEnumerable<(Dictionary<byte[], HashSet<LiveQuery>> ByValue, object? Value)> WatchedAndHeld(Map fields)
        {
            if (byField.Count <= fields.Count)
            {
                foreach (var (field, byValue) in byField)
                {
                    if (DocumentFields.TryFind(fields, field, out var value))
                        yield return (byValue, value);
                }
                yield break;
            }
            foreach (var (path, value) in DocumentFields.Flatten(fields))
            {
                if (byField.TryGetValue(path, out var byValue))
                    yield return (byValue, value);
            }
        }
    }

    private sealed class KeyComparer : IEqualityComparer<byte[]>
    {
        public static readonly KeyComparer Instance = new();

        public bool Equals(byte[]? one, byte[]? other) => one.AsSpan().SequenceEqual(other);

        public int GetHashCode(byte[] key)
        {
            var hash = new HashCode();
            hash.AddBytes(key);
            return hash.ToHashCode();
        }
    }
}
