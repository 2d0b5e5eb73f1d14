/// <summary>One object of a <see cref="SavedLevel"/>: its world position, its Euler angles and its kind.</summary>
public sealed class SavedObject
{
    public double posx, posy, posz;
    public double rotx, roty, rotz;
    public int index;
    public bool isHold;
    public bool isEventObject;

    public Vector3 Position => new((float)posx, (float)posy, (float)posz);

    public Vector3 Angles => new((float)rotx, (float)roty, (float)rotz);

    /// <summary>
    /// One length tests six numbers: a NaN or infinity in any of them, also one that arises when a
    /// huge double is narrowed to float, carries through the sum into the length. The index must
    /// hold as well, whichever of its two forms it has.
    /// </summary>
    internal bool IsSound =>
        index is (>= 0 and <= ushort.MaxValue) or DragableObject.WeeklyIndex && float.IsFinite((Position + Angles).Length());

    /// <summary>
    /// Takes the position in the world but the angles relative to the parent, so whoever restores
    /// the object must apply them the same way.
    /// </summary>
    public static SavedObject Of(DragableObject toy, bool isHeld)
    {
        var (position, angles) = (toy.Node.Position, toy.Node.LocalEulerAngles);
        var entry = new SavedObject { index = toy.Index, isHold = isHeld, isEventObject = toy.isEventObj };
        (entry.posx, entry.posy, entry.posz) = (position.X, position.Y, position.Z);
        (entry.rotx, entry.roty, entry.rotz) = (angles.X, angles.Y, angles.Z);
        return entry;
    }
}
