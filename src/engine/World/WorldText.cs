namespace Marrowfen.Engine;

/// <summary>A line of text lying face up in the world. At scale 1 it is as large on screen as the same style is in the UI.</summary>
public sealed class WorldText : WorldSprite
{
    private readonly TextStyle _style;
    private (string Value, float Density) _painted;

    public WorldText(string value, TextStyle style) => (Value, _style, OnTop) = (value, style, true);

    public string Value { get; set; }

    private protected override void Draw(Camera camera, WorldView view)
    {
        if (_painted != (Value, Screen.PixelsPerUnit))
        {
            _painted = (Value, Screen.PixelsPerUnit);
            var block = TextBlock.Fit(Markup.Read(Value, _style.Font, hasTags: false, null), _style, Vector2.PositiveInfinity);
            Sprite = Value.Length == 0 ? null : new TextPicture(block, _style.Color, Screen.PixelsPerUnit).Sprite;
        }
        Size = (Sprite?.Size ?? Vector2.Zero) / camera.ScreenUnitsAt(Node.Position);
        base.Draw(camera, view);
    }
}
