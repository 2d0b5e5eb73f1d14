namespace RedeRirov.SupportLib;

/// <summary>The grey look of a button that cannot be used now.</summary>
public sealed class GrayScaleButton : Component
{
    /// <summary>The picture that loses its colours; with none, everything on the button does.</summary>
    public Image? _imageButton;

    /// <summary>Texts and tinted pictures whose own colour turns grey.</summary>
    public Graphic[] _maskableGraphics = [];

    // Taken at first use, since a screen may grey a button that has not been shown yet.
    private Color[] OriginColor => field ??= [.. _maskableGraphics.Select(graphic => graphic.Color)];

    public static Color ConvertToGrayScale(Color currentColor)
    {
        var y = 0.299f * currentColor.R + 0.587f * currentColor.G + 0.114f * currentColor.B;
        return new Color(y, y, y, currentColor.A);
    }

    public void SetGrayScale() => Show(grey: 1, ConvertToGrayScale);

    public void SetNormal() => Show(grey: 0, origin => origin);

    private void Show(float grey, Func<Color, Color> recolour)
    {
        foreach (var (graphic, origin) in _maskableGraphics.Zip(OriginColor))
            graphic.Color = recolour(origin);
        if (_imageButton == null)
            Node.GetOrAdd<Group>().Grey = grey;
        else
            _imageButton.Effect = _imageButton.Effect with { Grey = grey };
    }
}
