/// <summary>Sets one edge of a rectangle from its anchors; a positive distance moves the edge inwards.</summary>
public static class RectTransformExtensions
{
    public static RectNode Bottom(this RectNode rect, float y) => rect.Set(it => it.OffsetMin = it.OffsetMin with { Y = y });

    public static RectNode Left(this RectNode rect, float x) => rect.Set(it => it.OffsetMin = it.OffsetMin with { X = x });

    public static RectNode Right(this RectNode rect, float x) => rect.Set(it => it.OffsetMax = it.OffsetMax with { X = -x });

    public static RectNode Top(this RectNode rect, float y) => rect.Set(it => it.OffsetMax = it.OffsetMax with { Y = -y });
}
