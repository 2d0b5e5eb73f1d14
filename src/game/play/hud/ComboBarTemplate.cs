/// <summary>The combo bar. It lies on the board's floor, among the read-outs.</summary>
public static class ComboBarTemplate
{
    /// <summary>
    /// Equals the moving part's travel of 3.01. ComboBar sets the filling's width to the distance
    /// travelled, so a full bar covers exactly this length.
    /// </summary>
    private const float Length = -ComboBar.progressMoveLimit;
    private const float Thickness = 0.44f;
    private const float Rim = 0.07f;

    /// <param name="y">From the top of the screen, in UI units.</param>
    public static ComboBar Build(GameManager board, float y)
    {
        var bar = BoardTemplate.Marker(board, layout => new Vector2(layout.Screen.X / 2, layout.Screen.Y + y))
            .Named("ComboBar").Add<ComboBar>();
        // The rim is added on both sides of both axes: 3.01 by 0.44 becomes 3.15 by 0.58.
        var track = new WorldSprite { Sprite = Sprites.Track, Size = new Vector2(Length, Thickness) + new Vector2(2 * Rim), OnTop = true };
        // Pivoted at its left end and placed at the track's left end, so that a growing width
        // extends to the right.
        bar.Filling = new WorldSprite
        {
            Sprite = Sprites.BarFill(Tone.Yellow),
            Size = new Vector2(0, Thickness),
            Pivot = Anchor.Left,
            OnTop = true,
        };
        bar.ComboText = new WorldText("X1", TextStyles.Outlined with { Size = 66, Color = Tone.Yellow.Top });
        // The moving part has no picture; ComboBar tweens it and reads the filling's width from
        // its x.
        return bar.With(
            Node.Of(track),
            Node.Of(bar.Filling).Set(filling => filling.Node.LocalPosition = -Vector3.UnitX * Length / 2),
            Node.Of(bar.ComboText).Set(text => text.Node.LocalPosition = Vector3.UnitX * (Length / 2 + 0.75f)),
            bar.ComboProgressMoveablePart = new Node("MoveablePart")).Hidden();
    }
}
