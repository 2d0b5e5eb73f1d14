using Raylib_cs;

namespace Marrowfen.Desktop.Rendering;

/// <summary>
/// The <see cref="ShadowFootprint"/>s of the meshes, side by side in a few large textures, so that a pile's shadows are stamped in
/// one draw instead of one for each mesh. Each footprint is framed by a copy of its own edge, so that it is sampled at its rim as
/// a texture of its own would be.
/// </summary>
internal sealed unsafe class FootprintAtlas
{
    private const int Framed = ShadowFootprint.Size + 2;
    private const int Across = 16;
    private const int PerPage = Across * Across;

    /// <summary>The width and height of each texture.</summary>
    public const int PageSize = Framed * Across;

    private readonly List<uint> _pages = [];
    private readonly Stack<int> _free = [];

    /// <summary>The textures that hold the footprints.</summary>
    public IReadOnlyList<uint> Pages => _pages;

    public Footprint Add(Bitmap footprint)
    {
        if (_free.Count == 0)
            AddPage();
        var slot = _free.Pop();
        var (page, column, row) = (slot / PerPage, slot % PerPage % Across, slot % PerPage / Across);
        var framed = Frame(footprint);
        fixed (byte* pixels = framed.Pixels)
            Rlgl.UpdateTexture(_pages[page], column * Framed, row * Framed, Framed, Framed, PixelFormat.UncompressedR8G8B8A8, pixels);
        var corner = new Vector2(column * Framed + 1, row * Framed + 1);
        return new Footprint(_pages[page], slot, corner / PageSize, (corner + new Vector2(ShadowFootprint.Size)) / PageSize);
    }

    public void Remove(Footprint footprint) => _free.Push(footprint.Slot);

    private void AddPage()
    {
        _pages.Add(Gl.LoadTexture(null, PageSize, PageSize));
        for (var slot = _pages.Count * PerPage - 1; slot >= (_pages.Count - 1) * PerPage; slot--)
            _free.Push(slot);
    }

    /// <summary>The footprint with its edge repeated around it.</summary>
    private static Bitmap Frame(Bitmap footprint)
    {
        var framed = new Bitmap(Framed, Framed);
        for (var row = 0; row < Framed; row++)
        {
            for (var column = 0; column < Framed; column++)
            {
                var from = Math.Clamp(row - 1, 0, footprint.Height - 1) * footprint.Width + Math.Clamp(column - 1, 0, footprint.Width - 1);
                footprint.Pixels.AsSpan(from * 4, 4).CopyTo(framed.Pixels.AsSpan((row * Framed + column) * 4, 4));
            }
        }
        return framed;
    }
}

/// <summary>Where in the <see cref="FootprintAtlas"/> a mesh's footprint lies.</summary>
internal readonly record struct Footprint(uint Texture, int Slot, Vector2 CornerUv, Vector2 OppositeUv);
