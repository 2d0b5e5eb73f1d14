namespace Marrowfen.Art;

/// <summary>Builds toys off the main thread when they are first asked for, and forgets those that have been out of sight longest.</summary>
/// <param name="maxUnused">How many toys that are not on screen are kept. Each holds about 280 kB.</param>
internal sealed class ToyMeshCache(int maxUnused)
{
    private readonly Dictionary<ObjectKind, (Task<Mesh> Mesh, long LastFrame)> _toys = new(ReferenceEqualityComparer.Instance);

    /// <summary>Called on the main thread, in every frame that draws the toy.</summary>
    public Task<Mesh> Get(ObjectKind kind, long frame)
    {
        if (!_toys.TryGetValue(kind, out var toy))
        {
            ForgetUnused(frame);
            toy.Mesh = Task.Run(kind.BuildMesh);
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
