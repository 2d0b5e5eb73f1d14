using Raylib_cs;

namespace Marrowfen.Desktop.Rendering;

/// <summary>The texture of each sprite at each density, painted when first wanted.</summary>
internal sealed class SpriteTextures
{
    private const long BudgetBytes = 96 << 20;

    // A label that changes gets a new sprite each time. Keyed by the sprites themselves, the textures would keep the old ones alive,
    // and thousands of textures that can never be drawn again would fill the budget.
    private readonly WeakKeys<Sprite> _keys = new();
    private readonly GpuCache<Key, uint> _cache = new(BudgetBytes, Rlgl.UnloadTexture, isGone: key => key.Sprite.IsGone);
    private readonly Dictionary<Key, Sprite> _wanted = [];

    /// <summary>Sprites that stand for a camera's view, and the textures those views are drawn into.</summary>
    public Dictionary<Sprite, uint> Pictures { get; } = [];

    /// <summary>Notes a texture that this frame will use, for <see cref="PaintWanted"/>.</summary>
    public void Want(Sprite? sprite, float density)
    {
        if (sprite is not null && !Pictures.ContainsKey(sprite) && !_cache.TryGet(KeyOf(sprite, density), out _))
            _wanted.TryAdd(KeyOf(sprite, density), sprite);
    }

    public void PaintWanted()
    {
        if (_wanted.Count == 0)
            return;
        // A screen that opens brings dozens of new sprites at once; painting them side by side keeps that frame short.
        foreach (var (key, bitmap) in _wanted.AsParallel().Select(wanted => (wanted.Key, wanted.Value.Paint(wanted.Key.Density))).ToList())
            _cache.Add(key, Gl.LoadTexture(bitmap), bitmap.Pixels.Length);
        RenderCounts.SpritesPainted += _wanted.Count;
        _wanted.Clear();
    }

    /// <summary>The texture of a sprite that was wanted this frame; plain white for none.</summary>
    public uint Get(Sprite? sprite, float density) =>
        sprite is not null && (Pictures.TryGetValue(sprite, out var texture) || _cache.TryGet(KeyOf(sprite, density), out texture))
            ? texture
            : Rlgl.GetTextureIdDefault();

    public void EndFrame() => _cache.EndFrame();

    /// <inheritdoc cref="GpuCache{TKey, TValue}.BytesLetGo"/>
    public long BytesLetGo => _cache.BytesLetGo;

    private Key KeyOf(Sprite sprite, float density) => new(_keys.Of(sprite), Math.Min(density, sprite.MaxDensity));

    private readonly record struct Key(WeakKeys<Sprite>.Key Sprite, float Density);
}
