/*
 * Hands the framework's audio calls on to AudioSystem, with the component itself as the manager
 * that InitDelegate returns.
 */
namespace PVKGameEvent;

/// <summary>Plays the events' sounds through the game's sound system.</summary>
public sealed class GEAudio_PavokiLibsAdapter : GEAudio_Adapter, IGameEventAudioManager
{
    public override IGameEventAudioManager InitDelegate() => this;

    public Node? PlaySound(string soundName, float volume) => AudioSystem.playEffect(soundName, volume);

    /// <summary>
    /// The returned node is what RemoveEffect takes, so a caller keeps it to end the loop.
    /// </summary>
    public Node? PlaySoundLoop(string soundName, float volume) => AudioSystem.PlayEffectLoop(soundName, volume);

    public void RemoveEffect(Node? removeObject) => AudioSystem.RemoveEffect(removeObject);

    public void PauseMusicInGame() => AudioSystem.PauseMusic();

    public void ResumeMusicInGame() => AudioSystem.ResumeMusic();
}
