/// <summary>One of the two boosters that are chosen before a level: its remembered choice, and the looks of its button.</summary>
public sealed class PreBooster(string key, int firstLevel, Func<int> owned)
{
    public Element LockedPart = null!, UnlockedPart = null!;
    public Element ActivePart = null!, DisactivePart = null!, OutOfStockPart = null!;
    public Text Quantity = null!;

    private readonly PrefInt _choice = new(key);

    /// <summary>The level index from which it can be chosen.</summary>
    public int FirstLevel => firstLevel;

    public bool IsInStock => owned() > 0;

    public void ShowAvailability()
    {
        var isUnlocked = GameData.GetCurrentLevel() >= firstLevel;
        LockedPart.SetActive(!isUnlocked);
        UnlockedPart.SetActive(isUnlocked);
        if (!isUnlocked)
            Switch(false);
    }

    /// <summary>Shows the stock, and the last choice as far as the stock still covers it.</summary>
    public void ShowHistory()
    {
        Quantity.Value = $"{owned()}";
        Switch(_choice.IsOn && IsInStock);
    }

    public void Toggle() => Switch(!_choice.IsOn);

    private void Switch(bool isOn)
    {
        _choice.Set(isOn ? 1 : 0);
        ActivePart.SetActive(isOn);
        DisactivePart.SetActive(!isOn && IsInStock);
        OutOfStockPart.SetActive(!isOn && !IsInStock);
    }
}
