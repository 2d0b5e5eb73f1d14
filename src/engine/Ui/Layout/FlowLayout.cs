namespace Marrowfen.Engine;

/// <summary>Children of any size from left to right, with a new line wherever the next would not fit. It needs a width of its own.</summary>
public sealed class FlowLayout : Layout
{
    private const float Slack = 0.01f;

    protected override void Arrange(List<RectNode> members)
    {
        var room = Rect.Width - Padding.Horizontal + Slack;
        var next = Vector2.Zero;
        var bottom = 0f;
        foreach (var member in members)
        {
            if (next.X > 0 && next.X + member.Width > room)
                next = new Vector2(0, bottom + Spacing);
            Place(member, next);
            next.X += member.Width + Spacing;
            bottom = Math.Max(bottom, next.Y + member.Height);
        }

        FitTo(new Vector2(Rect.Width, bottom + Padding.Vertical));
    }
}
