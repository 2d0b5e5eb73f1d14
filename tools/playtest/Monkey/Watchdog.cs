using Marrowfen.Game.Common;

namespace Marrowfen.Playtest;

/// <summary>What must hold whatever the player does: no balance is negative, and nothing that holds the player up lasts.</summary>
internal sealed class Watchdog(Driver driver)
{
    /// <summary>Longer than any animation, and than the slowest answer that the monkey arranges.</summary>
    private const float LongestHoldUp = 20;

    private static readonly (string Name, Func<int> Amount)[] Balances =
    [
        ("coins", GameData.GetGem), ("hints", GameData.GetHint), ("freezes", GameData.GetFreeze), ("magnets", GameData.GetMagnet),
        ("extra times", GameData.GetTimeBooster), ("stars", GameData.GetStarChestProgress),
        ("coins in the piggy bank", PiggyBankController.GetPiggybankProgress),
    ];

    private readonly Dictionary<string, int> _lastFineAt = [];

    public void Check()
    {
        foreach (var (name, amount) in Balances)
        {
            if (amount() < 0)
                throw driver.Failure($"The player has {amount()} {name}.");
        }

        if (SceneInstance<StateManager>.Find() is not { } screens)
            return;
        // An outside service's sheet stops the game for as long as the player leaves it open.
        var isInFront = !Canvas.Visible.Any(item => item.Component is ModalLayer);
        var isBoardInFront = isInFront && screens is { TopPopup: null } && screens.CurrentStateName() == StateManager.GameName;
        var board = GameManager.I;
        Limit("The shield has been up", isInFront && (screens.IsShieldOn || screens.IsBusy));
        Limit("Time has stood still", isInFront && Time.Scale == 0);
        Limit("The board has taken no taps", isBoardInFront && !board.isTutorialBooster && !(board.IsLive && board.FreeObjects.Any()));
        Limit("The pause button has been held back", isBoardInFront && GameManager.disablePause);
    }

    private void Limit(string complaint, bool isHeldUp)
    {
        if (!isHeldUp || !_lastFineAt.TryGetValue(complaint, out var frame))
            _lastFineAt[complaint] = Time.Frame;
        else if ((Time.Frame - frame) * Runtime.FrameSeconds > LongestHoldUp)
            throw driver.Failure($"{complaint} for {LongestHoldUp} s.");
    }
}
