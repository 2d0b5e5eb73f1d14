/// <summary>The coins that cleared levels have saved up in the piggy bank.</summary>
public static class PiggyBankController
{
    public const int MAX = 600;
    public const int CAN_BUY = 300;
    public const string PROGRESS = "PiggyBankProgress";

    public static int GetPiggybankProgress() => Prefs.GetInt(PROGRESS);

    public static void SetPiggyBankProgress(int value) => Prefs.SetInt(PROGRESS, value);

    public static void IncreaseProgress(int amount) => SetPiggyBankProgress(Math.Min(GetPiggybankProgress() + amount, MAX));

    public static bool CanBuy() => GetPiggybankProgress() >= CAN_BUY;

    public static bool IsFull() => GetPiggybankProgress() == MAX;

    public static void Reset() => Prefs.Delete(PROGRESS);

    public static void OnBought() => Reset();

    public static string ProgressText() => $"{GetPiggybankProgress()}/{MAX}";

    /// <summary>Moves the content to the player's coins.</summary>
    public static void PayOut()
    {
        GameData.IncreaseGem(GetPiggybankProgress());
        OnBought();
    }
}
