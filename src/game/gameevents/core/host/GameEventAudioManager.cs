/*
 * Plays and stops an element's sounds by their listed names, using the host's delegate that
 * InitWithAdapter binds for all players. Each player keeps the nodes it gets back, because
 * StopSound needs them to end a sound. Loops are held one per name, while one-shots may overlap
 * and are pruned as new ones start.
 */
namespace PVKGameEvent;

/// <summary>An element's sound player, which plays its listed sounds through the host. The class holds the host's delegate.</summary>
public sealed class GameEventAudioManager(GameEventAudioList audioList, bool autoDestroyAudioObject)
{
    /// <summary>
    /// The presence of a name bars a second start, so a loop has to go through StopSound before it
    /// can be played anew.
    /// </summary>
    private readonly Dictionary<string, Node?> _loopSounds = [];
    /// <summary>
    /// A list, since the same name may be sounding several times at once.
    /// </summary>
    private readonly List<(string Name, Node? Sound)> _oneShotSounds = [];

    public static IGameEventAudioManager? Delegate
    {
        get;
        set
        {
            field = value;
            Log.Info("IGameEventAudioManager has set");
        }
    }

    public static IGameEventAudioManager? GetDelegate() => Delegate;

    public static GEAudio_Adapter? InitWithAdapter(GEAudio_Adapter? adapter, Node atTransform, bool isRunTime)
    {
        adapter = AdapterSetup.Resolve(adapter, atTransform, isRunTime, "GEAudio_PavokiLibsAdapter", "GEAudio_QerdoLibsAdapter");
        // Without an adapter at run time, the delegate bound earlier stays in place.
        if (adapter != null)
            Delegate = adapter.InitDelegate();
        return adapter;
    }

    /// <summary>A loop plays at most once at a time.</summary>
    public void PlaySound(string soundName, bool isLoop = false)
    {
        if (audioList.GetAudioItem(soundName) is not { } item)
        {
            Log.Warning($"GameEventAudioSystem - PlaySound {soundName} not found");
        }
        else if (!isLoop)
        {
            // Pruning before each addition keeps finished sounds from piling up in the list.
            CheckAndRemoveNoLoopSounds();
            _oneShotSounds.Add((soundName, Delegate?.PlaySound(item.RealName, item.Volumn)));
        }
        else if (!_loopSounds.ContainsKey(soundName))
        {
            _loopSounds[soundName] = Delegate?.PlaySoundLoop(item.RealName, item.Volumn);
        }
    }

    public void StopSound(string soundName)
    {
        if (_loopSounds.Remove(soundName, out var loop))
            Release(loop);
        // Only living one-shots are released; the removal below then forgets the dead ones of that
        // name too.
        foreach (var (_, sound) in _oneShotSounds.Where(played => played.Name == soundName && played.Sound.IsAlive()))
            Release(sound);
        _oneShotSounds.RemoveAll(played => played.Name == soundName);
    }

    /// <summary>Forgets the one-shot sounds whose objects are gone.</summary>
    public void CheckAndRemoveNoLoopSounds()
    {
        foreach (var (name, _) in _oneShotSounds.Where(played => !played.Sound.IsAlive()))
            Log.Info($"GameEventAudioSystem - removed {name}");
        _oneShotSounds.RemoveAll(played => !played.Sound.IsAlive());
    }

    private void Release(Node? sound)
    {
        // The host is told before the node is destroyed, so it still receives a live object.
        Delegate?.RemoveEffect(sound);
        if (autoDestroyAudioObject)
            sound?.Destroy();
    }
}
