/*
 * Trades progress with other devices as text. GetData packs the saved progress, the config and the
 * booster's expiry. SetData only stores what arrives in _dataToSync and, if the event is enabled,
 * asks for a switch. The text is read in ChooseConfigAndProgress during the next update, where
 * TryApplySyncText accepts or refuses it.
 */
using TimeServer;

namespace PVKGameEvent.WeeklyChallenge;

// Progress from and for other devices. A received text waits for the next rebuild; the empty one forgets the progress.
public sealed partial class WeeklyChallengeGameEvent
{
    private const string Refused = "Set Data From Remote directly - Fail because";
    private const string Applied = "Update Game Event - Set Progress From";

    /// <summary>
    /// Null when nothing waits to be applied.
    /// </summary>
    private string? _dataToSync;

    public override string? GetData()
    {
        // Nothing is sent while a received text waits, because the local progress may be about to
        // be replaced by it.
        if (_dataToSync != null || _configInUse == null || !ConfigData.AllowSyncData || !IsLevelReached)
            return null;
        // Sent as a point in time and not as a remaining span, so it does not depend on when the
        // other device reads it.
        var boosterExpiry = TimeServerManager.CurrentDateTime + TimeBoosterData.GetTimeTillExpire(BoosterName);
        var text = SyncData.GetSyncData(UserProgress.GetData(), _configInUse, boosterExpiry);
        WeeklyLog.Info($"Get Data To Sync: {text}");
        return text;
    }

    public override void SetData(string? data)
    {
        if (data == null)
            return;
        WeeklyLog.Info($"Set Data From Remote: {data}");
        // The empty text passes even when AllowSyncData is false, so progress can still be reset
        // from remote.
        _dataToSync = ConfigData.AllowSyncData || data == "" ? data : null;
        if (_dataToSync == null)
        {
            WeeklyLog.Info($"{Refused} AllowSyncData is false.");
        }
        else if (!_isEnable)
        {
            WeeklyLog.Info($"{Refused} _configInUse is null. Will wait until next update event called to try to update");
        }
        else
        {
            WeeklyLog.Info("Set Data From Remote - Success");
            CheckToSwitchEvent();
        }
    }

    private static bool TryApplySyncText(string text, WeeklyChallengeEventConfig config, bool hasLocalProgress)
    {
        if (!SyncData.FromSyncData(text, out var syncedConfig, out var progressText))
            return Refuse("The Text Cannot Be Read");
        if (ConfigValidator.CheckIfConfigHasMajorChanges(syncedConfig, config))
            return Refuse("Config Data To Sync Is Too Different From Current Config!");
        // Without loaded local progress a matching config is enough. Otherwise the synced record
        // must also be able to replace the current one, which guards the player's progress against
        // an older copy.
        if (!hasLocalProgress)
            WeeklyLog.Info($"{Applied} Converting Old data");
        else if (!UserProgress.ReadSaveData(progressText, out _).CanReplace(Record))
            return Refuse("Synced Progress Is Not Higher Than Current One");

        UserProgress.SetData(progressText);
        SyncData.ApplyBoosterDataFromRemote();
        WeeklyLog.Info($"{Applied} Remote");
        return true;

        static bool Refuse(string reason)
        {
            WeeklyLog.Info($"{Applied} Remote Failed Because {reason}");
            return false;
        }
    }
}
