/// <summary>One slot of the holder.</summary>
public sealed class ObjectHolder : Component
{
    /// <summary>Where a held object rests, from its slot.</summary>
    public static readonly Vector3 RestingOffset = new(0, 0.5f, 0.2f);
}
