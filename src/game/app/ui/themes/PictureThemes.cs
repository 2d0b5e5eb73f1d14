/// <summary>Swaps an image's sprite with the theme; a theme without a sprite hides the image.</summary>
public sealed class UITheme(Image _image, Sprite? _spriteThemeDefault, Sprite? _spriteTheme1) : ComponentTheme
{
    protected override void Wear(bool seasonal)
    {
        _image.Sprite = seasonal ? _spriteTheme1 : _spriteThemeDefault;
        _image.Enabled = _image.Sprite != null;
    }
}

/// <summary>As <see cref="UITheme"/>, for a sprite in the 3D world.</summary>
public sealed class SpriteTheme(WorldSprite _spriteRenderer, Sprite? _spriteThemeDefault, Sprite? _spriteTheme1) : ComponentTheme
{
    protected override void Wear(bool seasonal)
    {
        _spriteRenderer.Sprite = seasonal ? _spriteTheme1 : _spriteThemeDefault;
        _spriteRenderer.Enabled = _spriteRenderer.Sprite != null;
    }
}

/// <summary>Swaps a button's resting and pressed sprites with the theme.</summary>
public sealed class ButtonTheme(
    Button _button, Sprite _spriteThemeDefault, Sprite _spriteThemeDefaultHover, Sprite _spriteTheme1, Sprite _spriteTheme1Hover)
    : ComponentTheme
{
    protected override void Wear(bool seasonal)
    {
        _button.Image?.Sprite = seasonal ? _spriteTheme1 : _spriteThemeDefault;
        _button.PressedSprite = seasonal ? _spriteTheme1Hover : _spriteThemeDefaultHover;
    }
}

/// <summary>An object, usually a particle effect, that only the seasonal theme has.</summary>
public sealed class UIThemeParticle : ComponentTheme
{
    protected override void Wear(bool seasonal) => SetActive(seasonal);
}
