namespace PVKGameEvent;

/// <summary>The host's sounds. A sound is a scene object; there is none when nothing plays.</summary>
public interface IGameEventAudioManager
{
    Node? PlaySound(string soundName, float volume);

    Node? PlaySoundLoop(string soundName, float volume);

    void RemoveEffect(Node? removeObject);

    void PauseMusicInGame();

    void ResumeMusicInGame();
}

/// <summary>The base of a host's sound adapter.</summary>
public class GEAudio_Adapter : Component
{
    public virtual IGameEventAudioManager? InitDelegate() => null;
}
