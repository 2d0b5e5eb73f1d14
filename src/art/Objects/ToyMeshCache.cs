namespace Marrowfen.Art;

/// <summary>Builds toys off the main thread when they are first asked for, and forgets those that have been out of sight longest.</summary>
/// <param name="maxUnused">How many toys that are not on screen are kept. Each holds about 280 kB.</param>
internal sealed class ToyMeshCache(int maxUnused)
{
    /// <summary>
    /// A level asks for dozens of toys at once. Built on a few of the pool's threads, they leave the rest to the work of the frames
    /// meanwhile, such as the sprites that a frame paints side by side, which would otherwise wait behind them.
    /// </summary>
    private static readonly TaskFactory Builders =
        new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Max(1, Environment.ProcessorCount / 4)).ConcurrentScheduler);

    private readonly Dictionary<ObjectKind, (Task<Mesh> Mesh, long LastFrame)> _toys = new(ReferenceEqualityComparer.Instance);

    /// <summary>Called on the main thread, in every frame that draws the toy.</summary>
    public Task<Mesh> Get(ObjectKind kind, long frame)
    {
        if (!_toys.TryGetValue(kind, out var toy))
        {
            ForgetUnused(frame);
            toy.Mesh = Builders.StartNew(kind.BuildMesh);
        }
        _toys[kind] = (toy.Mesh, frame);
        return toy.Mesh;
    }

    private void ForgetUnused(long frame)
    {
        // A toy of the previous frame may be yet to be drawn in this one.
        var unused = _toys.Where(toy => toy.Value.LastFrame < frame - 1).OrderByDescending(toy => toy.Value.LastFrame);
        foreach (var toy in unused.Skip(maxUnused).ToList())
            _toys.Remove(toy.Key);
    }
}
