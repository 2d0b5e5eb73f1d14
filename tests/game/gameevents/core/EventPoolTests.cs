/*
 * Checks the shared object pool in one pass: three copies go out, return together and come out
 * again in reverse order, leaving out the one destroyed while pooled.
 */
using PVKGameEvent.ObjectPool;

namespace Marrowfen.Game.Tests.GameEvents;

public sealed class EventPoolTests : EngineTest
{
    [Fact]
    public void Copies_come_back_newest_first_without_the_destroyed_and_misuse_is_only_logged()
    {
        var (pool, template) = (GameEventObjectPool.Instance, new Template("Cell", () => new Node()));
        var (first, second, third) = (pool.Spawn(template), pool.Spawn(template), pool.Spawn(template));
        Assert.Same(template, pool.GetPrefab(first));

        pool.DespawnAll(template);
        // DespawnAll already returned first, so this logs the error; storing it twice would put it
        // ahead of second below.
        pool.Despawn(first);
        third.Destroy();

        Assert.Equal("Unknown Despawn Object", Assert.Single(Logged, entry => entry.Level == LogLevel.Error).Message);
        Assert.Equal((false, false), (pool.IsSpawned(first), first.Active));
        Assert.Equal((second, first), (pool.Spawn(template), pool.Spawn(template)));
    }
}
