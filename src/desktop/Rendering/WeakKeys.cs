using System.Runtime.CompilerServices;

namespace Marrowfen.Desktop.Rendering;

/// <summary>
/// Gives each object a key that does not keep it alive, for a cache of what was uploaded from it. Once the game has let go of the
/// object, nothing can ask for its upload again, and the key says so.
/// </summary>
internal sealed class WeakKeys<T> where T : class
{
    private readonly ConditionalWeakTable<T, Key> _keys = [];

    public Key Of(T target) => _keys.GetValue(target, static target => new Key(target));

    public sealed class Key(T target)
    {
        private readonly WeakReference<T> _target = new(target);

        public bool IsGone => !_target.TryGetTarget(out _);
    }
}
