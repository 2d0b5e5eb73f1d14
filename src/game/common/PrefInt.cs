namespace Marrowfen.Game.Common;

/// <summary>One integer preference with its default, used as a counter or as a flag that is on when it equals 1.</summary>
public readonly record struct PrefInt(string Key, int Default = 0)
{
    public bool IsOn => Get() == 1;

    public int Get() => Prefs.GetInt(Key, Default);

    public void Set(int value) => Prefs.SetInt(Key, value);

    public void Toggle() => Set(IsOn ? 0 : 1);

    /// <summary>Adds a signed amount and answers the new value.</summary>
    public int Add(int amount)
    {
        var value = Get() + amount;
        Set(value);
        return value;
    }
}
