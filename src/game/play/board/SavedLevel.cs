/// <summary>A level in progress, as it is stored in the preferences.</summary>
public sealed class SavedLevel
{
    public double remainTime;
    public double maxTime;
    public int starCount;
    public List<SavedObject> dragableObjs = [];

    /// <summary>The level that the text holds; null when it is damaged or could not be played to its end.</summary>
    public static SavedLevel? Parse(string text) => GameJson.Read<SavedLevel>(text) is { IsPlayable: true } level ? level : null;

    private bool IsPlayable =>
        remainTime is >= 0 and <= int.MaxValue
        && dragableObjs != null
        && dragableObjs.TrueForAll(entry => entry is { IsSound: true })
        && dragableObjs.Count(entry => entry.isHold) <= GameManager.HolderSize
        && dragableObjs.Where(entry => entry.index != DragableObject.WeeklyIndex).CountBy(entry => entry.index).ToList() is [_, ..] kinds
        && kinds.TrueForAll(kind => kind.Value % 3 == 0);
}
