namespace Marrowfen.Art;

/// <summary>Shows a notice while a list has no active row.</summary>
internal sealed class EmptyNotice(RectNode rows, Element notice) : Component
{
    protected override void LateUpdate()
    {
        var isEmpty = true;
        for (var i = 0; i < rows.Children.Count && isEmpty; i++)
            isEmpty = !rows.Children[i].Active;
        notice.SetActive(isEmpty);
    }
}
