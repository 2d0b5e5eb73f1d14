namespace Marrowfen.Engine;

/// <summary>How a quad's colours are changed as it is drawn. The default changes nothing.</summary>
/// <param name="Grey">From full colour (0) to grey (1).</param>
/// <param name="Flash">From its own colours (0) to a white silhouette (1).</param>
/// <param name="Shine">Where a slanted band of light stands on its way across the sprite; it is out of sight at 0 and 1.</param>
/// <param name="Additive">Adds its light to what lies behind it instead of covering it.</param>
public readonly record struct UiEffect(float Grey = 0, float Flash = 0, float Shine = 0, bool Additive = false);
