/*
 * Lends out copies of templates and takes them back, keeping one ObjectPool record per template.
 * Spawn finds or makes the record and takes a copy from it; Despawn asks the records in turn which
 * one knows the copy and pushes it back there. The bulk calls first list a record's copies in use
 * and then return them one by one.
 */
using System.Diagnostics.CodeAnalysis;

namespace PVKGameEvent.ObjectPool;

/// <summary>Keeps copies of the events' templates for reuse. A copy comes back as its last user left it; misuse is only logged.</summary>
public sealed class GameEventObjectPool : Component
{
    /// <summary>
    /// Scratch list that DespawnCopiesOf refills for one record at a time. Its contents mean
    /// nothing between calls.
    /// </summary>
    private readonly List<Node> m_Buffer = [];
    private readonly List<ObjectPool> m_Pools = [];

    public static GameEventObjectPool Instance => SceneInstance<GameEventObjectPool>.FindOrCreate("@GameEventObjectPool", () => new());

    /// <summary>An active copy at the scene's root.</summary>
    [return: NotNullIfNotNull(nameof(template))]
    public Node? Spawn(Template? template)
    {
        if (template == null)
        {
            Log.Error("Error Unable Spawn null Object");
            return null;
        }

        var record = m_Pools.Find(known => known.gameObject == template);
        if (record == null)
            m_Pools.Add(record = new ObjectPool(template, this));
        return record.Get();
    }

    public void Despawn(Element? copy)
    {
        if (IsGiven(copy))
            Require(record => record.Check(copy))?.Push(copy);
    }

    /// <summary>
    /// An unknown copy gives a plain false, but null is also logged as an error.
    /// </summary>
    public bool IsSpawned(Element? copy) => IsGiven(copy) && m_Pools.Exists(record => record.Check(copy));

    /// <summary>The template of a copy in use.</summary>
    public Template? GetPrefab(Element? copy) => IsGiven(copy) ? Require(record => record.Check(copy))?.gameObject : null;

    public void DespawnAll(Template? template)
    {
        if (IsGiven(template) && Require(record => record.gameObject == template) is { } found)
            DespawnCopiesOf(found);
    }

    public void DespawnEverything() => m_Pools.ForEach(DespawnCopiesOf);

    private void DespawnCopiesOf(ObjectPool record)
    {
        // Copied out first, because returning a copy changes which ones the record counts as in
        // use.
        record.GetSpawned(m_Buffer);
        m_Buffer.ForEach(record.Push);
    }

    private ObjectPool? Require(Predicate<ObjectPool> matches)
    {
        var record = m_Pools.Find(matches);
        if (record == null)
            Log.Error("Unknown Despawn Object");
        return record;
    }

    private static bool IsGiven([NotNullWhen(true)] object? subject)
    {
        if (subject == null)
            Log.Error("Error Unable Despawn null Object");
        return subject != null;
    }
}
