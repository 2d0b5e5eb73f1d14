/// <summary>Hint and freeze are used during a level; magnet and extra time are switched on before it.</summary>
public enum BoosterType
{
    Hint,
    Freeze,
    Magnet,
    ExtraTime,
}
