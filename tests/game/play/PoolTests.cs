/*
 * Checks how GPoolManager makes nodes from templates, takes them back and hands them out again. A
 * node goes back to the template that made it, and one that no template made is matched by name.
 * Idle nodes are inactive, and spawning puts them back under the scene root.
 */
namespace Marrowfen.Game.Tests;

public sealed class PoolTests : EngineTest
{
    private static GPoolManager Pool => GPoolManager.I;

    [Fact]
    public void An_instance_returns_to_the_pool_that_made_it_whatever_its_name()
    {
        // Two templates share a name and the third only extends it, so a pool keyed by name or by
        // prefix would mix up the instances.
        Template[] templates = [Tile("Tile_1"), Tile("Tile_10"), Tile("Tile_1")];
        var instances = templates.Select(template => Pool.Spawn(template)).ToList();

        instances.ForEach(Pool.Despawn);
        Assert.DoesNotContain(instances, instance => instance.Active);
        Assert.Equal(instances, templates.Select(template => Pool.Spawn(template)));
        Assert.All(instances, instance => Assert.True(instance.ActiveInScene && instance.Parent == Scene.Root));
    }

    [Fact]
    public void An_instance_returned_twice_or_destroyed_while_idle_is_not_handed_out_again()
    {
        var template = Tile("Tile_1");
        var (twice, lost) = (Pool.Spawn(template), Pool.Spawn(template));
        Pool.Despawn(twice);
        // A second return must not queue the node twice, or two callers would later hold the same
        // one.
        Pool.Despawn(twice);
        Pool.Despawn(lost);
        lost.Destroy();

        Assert.Same(twice, Pool.Spawn(template));
        // One node is in use again and the other is destroyed, so the pool has to make a new one.
        Assert.DoesNotContain(Pool.Spawn(template), (Node[])[twice, lost]);
    }

    [Fact]
    public void A_foreign_object_joins_the_pool_of_its_name_or_is_destroyed()
    {
        var template = Tile("Tile_1");
        // This spawn gives the pool a "Tile_1" to match; nothing was ever spawned under the name
        // "Rock", so that node is destroyed.
        Pool.Spawn(template);
        var (namesake, stranger) = (Scene.Add(new Node("Tile_1 (by hand)")), Scene.Add(new Node("Rock")));

        Pool.Despawn(namesake);
        Pool.Despawn(stranger);
        Assert.Same(namesake, Pool.Spawn(template));
        Assert.True(stranger.IsDestroyed);
    }

    [Fact]
    public void A_pooled_effect_plays_out_and_returns_by_itself_each_time()
    {
        var template = new Template("Burst", () =>
            RectNode.Of(new Particles(new ParticleEffect { Burst = 3, Life = 1 })).Set(ps => ps.Attach(new ParticleDespawner { ps = ps })));
        // The second round shows that an effect plays in full again after a return. Its particles
        // live 1 second, so it is checked at 0.8 and at 1.2.
        for (var time = 0; time < 2; time++)
        {
            var effect = Pool.Spawn(template);
            Wait(0.8f);
            Assert.True(effect.Active);
            Wait(0.4f);
            Assert.False(effect.Active);
        }
    }

    private static Template Tile(string name) => new(name, () => new Node());
}
