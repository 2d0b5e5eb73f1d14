namespace Marrowfen.Engine;

/// <summary>A text. Its rectangle fits it until it is given a size; then the text wraps or shrinks to fit the rectangle.</summary>
public sealed class Text : Graphic
{
    /// <summary>A content that lasts fewer paints than this before it changes again makes the text a live one.</summary>
    private const int LivePaints = 8;

    private List<Symbol>? _symbols;
    private TextBlock? _block;
    private Vector2 _room;
    private TextPicture? _picture;
    private int _paintsOfPicture;
    private bool _isLive;

    public Text(string value, TextStyle style)
    {
        Value = value;
        Style = style;
        Color = style.Color;
        Fit = Fit.Both;
    }

    public string Value { get; set => ChangeContent(ref field, value ?? ""); }

    public TextStyle Style { get; set => ChangeContent(ref field, value); }

    /// <summary>Whether the tags color, sprite and br are read. Switch it off for anything that a player wrote.</summary>
    public bool HasTags { get; set => ChangeContent(ref field, value); } = true;

    /// <summary>Finds the picture that a sprite tag names.</summary>
    public Func<string, Sprite?>? InlinePictures { get; set => ChangeContent(ref field, value); }

    /// <summary>The widest that a text gets while its width fits its content.</summary>
    public float MaxWidth { get; set => ChangeLayout(ref field, value); } = float.PositiveInfinity;

    /// <summary>What the player reads: the value without its tags.</summary>
    public string PlainValue => HasTags ? Markup.Strip(Value) : Value;

    /// <summary>The size that the text takes up as it is set now, whether or not it is on the screen.</summary>
    public Vector2 ContentSize => Block.Size;

    /// <summary>Whether it did not fit even at its smallest size, and ends in an ellipsis.</summary>
    public bool IsCut => Block.Lines.Exists(line => line.Read is [.., { Glyph.Text: "…" }]) && !Value.Contains('…');

    private TextBlock Block
    {
        get
        {
            var room = new Vector2(Fit.HasFlag(Fit.Width) ? MaxWidth : Rect.Width, Fit.HasFlag(Fit.Height) ? float.PositiveInfinity : Rect.Height);
            if (_block is null || room != _room)
            {
                _symbols ??= Markup.Read(Value, Style.Font, HasTags, InlinePictures);
                _block = TextBlock.Fit(_symbols, Style, _room = room);
            }

            return _block;
        }
    }

    /// <summary>How wide a single line of plain text is in this style.</summary>
    private float WidthOf(string line) => Markup.Read(line, Style.Font, hasTags: false, null).Sum(symbol => symbol.Advance) * Style.Size;

    /// <summary>
    /// How far from the left a caret stands before the character at an index of a single line of plain text in this style. In a line
    /// that reads from right to left, what comes before it lies on its right.
    /// </summary>
    internal float CaretAt(string line, int index)
    {
        var before = WidthOf(line[..index]);
        var symbols = Markup.Read(line, Style.Font, hasTags: false, null);
        return symbols is [{ ParagraphLevel: 1 }, ..] ? symbols.Sum(symbol => symbol.Advance) * Style.Size - before : before;
    }

    protected internal override void Arrange()
    {
        if (Fit != Fit.None)
            FitTo(ContentSize);
    }

    protected internal override void Paint(UiPainter painter)
    {
        if (Value.Length == 0)
            return;

        // Opacity is applied to the quad, so that a fade does not repaint the text.
        var (block, color) = (Block, Color.WithAlpha(1));
        if (_picture is null || _picture.Block != block || _picture.Color != color || _picture.Density != painter.Density)
        {
            // A text whose content changes every few frames, such as a score counting up, is drawn from the pictures of its glyphs
            // from then on: painted whole, it would paint and upload a new texture in every frame.
            _isLive |= _picture is not null && _paintsOfPicture < LivePaints && _picture.Block != block;
            _picture = new TextPicture(block, color, painter.Density);
            _paintsOfPicture = 0;
        }
        _paintsOfPicture++;

        var bounds = Rect.LocalBounds;
        var corner = bounds.Min + (bounds.Size - block.Size) * Style.Alignment;
        var size = _picture.Sprite.Size;
        var min = new Vector2(corner.X - _picture.Margin, corner.Y + block.Size.Y + _picture.Margin - size.Y);
        var area = new Rect(painter.SnapToPixel(min), size);
        if (_isLive && !_picture.PaintsOnlyWhole)
            _picture.AddGlyphs(painter, new Vector2(area.X, area.Top), Color.White.WithAlpha(Alpha));
        else
            painter.Add(_picture.Sprite, painter.Density, area, UiPainter.WholeSprite, Color.White.WithAlpha(Alpha));
    }

    private void ChangeContent<T>(ref T field, T value)
    {
        if (ChangeLayout(ref field, value))
            (_symbols, _block) = (null, null);
    }
}
