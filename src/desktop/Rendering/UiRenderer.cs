/*
 * Draws UI quads in the order given, through a batch that holds them back until it is flushed.
 * Held quads are drawn with the GL state of that moment, so Draw flushes before it changes the
 * program or the clip, and again before it returns. Sprites' textures are only looked up here, so
 * they must have been painted earlier in the frame. Copy relies on the viewport its caller has
 * set.
 */
using Raylib_cs;

namespace Marrowfen.Desktop.Rendering;

/// <summary>Draws UI quads onto the window.</summary>
internal sealed class UiRenderer(QuadBatch batch, SpriteTextures textures)
{
    // Two programs, because a software renderer pays for every instruction at every pixel and few quads have an effect.
    private readonly ShaderProgram _plain = new("quad.vert", "plain.frag");
    private readonly ShaderProgram _effects = new("quad.vert", "effects.frag");

    /// <summary>Stretches a texture over the whole viewport.</summary>
    public void Copy(uint texture, bool upsideDown = false, bool blend = false)
    {
        if (blend)
            Gl.BlendPremultiplied();
        else
            Rlgl.DisableColorBlend();
        _plain.Use().Set("transform", Matrix4x4.CreateScale(1, upsideDown ? -1 : 1, 1));
        // These corners already span clip space, from -1 to 1, so the transform only has to flip
        // the picture.
        batch.Add(texture, new Vector3(-1, -1, 0), Vector3.UnitX * 2, Vector3.UnitY * 2, Vector2.Zero, Vector2.One);
        batch.Flush();
    }

    public void Draw(ReadOnlySpan<UiQuad> quads, ScreenFit fit)
    {
        var transform = Matrix4x4.CreateOrthographicOffCenter(0, fit.Size.X, 0, fit.Size.Y, -1, 1);
        var screen = new Rect(Vector2.Zero, fit.Size);
        (ShaderProgram? Program, Rect Clip) state = default;
        Gl.BlendPremultiplied();
        Rlgl.EnableScissorTest();
        foreach (ref readonly var quad in quads)
        {
            var clip = quad.Clip.Intersect(screen);
            if (clip.IsEmpty || quad.Color.A <= 0)
                continue;
            // A shine of 0 or of 1 and more does not count as an effect.
            var program = quad.Effect is { Grey: > 0 } or { Flash: > 0 } or { Shine: > 0 and < 1 } ? _effects : _plain;
            // The state starts with no program, so the first quad that shows always sets
            // everything up.
            if (state != (program, clip))
            {
                batch.Flush();
                state = (program, clip);
                program.Use().Set("transform", transform);
                Clip(clip, fit);
            }
            Add(quad);
        }
        batch.Flush();
        Rlgl.DisableScissorTest();
    }

    private static void Clip(Rect clip, ScreenFit fit)
    {
        // Both edges are rounded, not the size, so that neighbouring clips meet. At 1.5 pixels a
        // unit, clips 0 to 1 and 1 to 2 become pixels 0 to 2 and 2 to 3, while rounded sizes would
        // overlap.
        var min = Vector2.Round(clip.Min * fit.PixelsPerUnit);
        var size = Vector2.Round(clip.Max * fit.PixelsPerUnit) - min;
        Rlgl.Scissor(fit.Left + (int)min.X, fit.Bottom + (int)min.Y, (int)size.X, (int)size.Y);
    }

    private void Add(in UiQuad quad)
    {
        // A premultiplied colour without alpha adds its light and hides nothing, so additive quads need no blend mode of their own.
        var color = Gl.Premultiply(quad.Color) & (quad.Effect.Additive ? 0x00FFFFFF : ~0u);
        var effect = Gl.Pack(new Vector4(quad.Effect.Grey, quad.Effect.Flash, quad.Effect.Shine, 0));
        // A new texture or a full batch flushes the earlier quads here, which share this quad's
        // program and clip.
        var corners = batch.Add(textures.Get(quad.Sprite, quad.Density));
        corners[0] = new(new Vector3(quad.BottomLeft, 0), quad.BottomLeftUv, color, effect);
        corners[1] = new(new Vector3(quad.BottomRight, 0), quad.BottomRightUv, color, effect);
        corners[2] = new(new Vector3(quad.TopRight, 0), quad.TopRightUv, color, effect);
        corners[3] = new(new Vector3(quad.TopLeft, 0), quad.TopLeftUv, color, effect);
    }
}
