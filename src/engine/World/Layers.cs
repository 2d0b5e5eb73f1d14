namespace Marrowfen.Engine;

/// <summary>Sets of <see cref="Node.Layer"/> numbers, one bit each.</summary>
public static class Layers
{
    public const int All = ~0;

    public static int Mask(int layer) => 1 << layer;

    internal static bool Has(int mask, Node node) => (mask & Mask(node.Layer)) != 0;
}
