/*
 * Tests shared helpers below the screens: the queue that brings work to the main thread,
 * singletons that live in the scene, and sound with vibration. The tests need just the engine, so
 * they place nodes themselves and advance frames by Step or Wait.
 */
using ZEdidaruvo;

namespace Marrowfen.Game.Tests;

public sealed class PlumbingTests : EngineTest
{
    [Fact]
    public void Work_from_another_thread_runs_in_order_in_one_frame_also_past_a_failure()
    {
        Scene.Add(Node.Of<MainThreadDispatcher>());
        List<string> done = [];
        var worker = new Thread(() =>
        {
            // This action queues another while the queue is being emptied. The new one lands
            // behind "a", the failing action and "b", yet still runs in the same step.
            MainThreadDispatcher.Enqueue(() => MainThreadDispatcher.Enqueue(() => done.Add("nested")));
            MainThreadDispatcher.Enqueue(() => done.Add("a"));
            MainThreadDispatcher.Enqueue(() => throw new InvalidOperationException("broken"));
            MainThreadDispatcher.Enqueue(() => done.Add("b"));
        });
        worker.Start();
        worker.Join();
        // The worker has ended, so everything is queued; an empty list proves that nothing ran on
        // the worker itself.
        Assert.Empty(done);

        Runtime.Current.Step();
        Assert.Equal(["a", "b", "nested"], done);
        Assert.Single(TakeExceptions());
    }

    [Fact]
    public void A_scene_singleton_is_found_or_made_once_and_replaced_when_destroyed()
    {
        var placed = Scene.Add(Node.Of<Manager>());
        Assert.Same(placed, Manager.I);

        // With the placed node gone, the next access to Manager.I makes a replacement named after
        // the type, and later accesses return that one. DecorationManager.I, by contrast, gives
        // null when the scene has none.
        placed.Node.Destroy();
        Assert.Equal("[@Manager]", Manager.I.Node.Name);
        Assert.Same(Manager.I, Assert.Single(Scene.FindAll<Manager>()));
        Assert.Null(DecorationManager.I);
    }

    [Fact]
    public void An_effect_removes_itself_while_a_loop_stays_and_the_switches_silence_both_senses()
    {
        var effect = AudioSystem.playEffect("Button2");
        var loop = AudioSystem.PlayEffectLoop("icon_drop_1");
        // Long enough for the one-shot effect to end and leave the list, while the loop must still
        // be there.
        Wait(10);
        Assert.Equal(["Button2", "icon_drop_1"], Host.Sounds);
        Assert.Equal((false, true), (effect.IsAlive(), loop.IsAlive()));
        Assert.Same(loop, Assert.Single(AudioSystem.Effects));

        GameData.SetIsSound(0);
        GameData.SetIsViBrate(0);
        VibrateManager.I.Haptic(Haptic.MediumImpact);
        Assert.Null(AudioSystem.playEffect("Button2"));
        Assert.Empty(Haptics.Recent);
    }

    private sealed class Manager : SingletonMono<Manager>;
}
