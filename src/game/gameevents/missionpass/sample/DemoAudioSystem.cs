namespace RedeRirov.MissionPass.Demo;

/// <summary>A small player of effects and music, for a scene that runs without the game's. It is silent until <see cref="Init"/>.</summary>
public static class DemoAudioSystem
{
    private static readonly List<DemoSfxCtrl> soundSFXs = [];
    private static Dictionary<string, SoundClip> allMusic = [];
    private static Node? sfxGo;
    private static DemoSfxCtrl? musicSFX;

    /// <summary>The track that was asked for while music was off.</summary>
    private static (string Name, float Volume)? _musicCatched;

    /// <summary>Changing it stops nothing.</summary>
    public static bool IsSoundEnable { get; set; } = true;

    /// <summary>Changing it stops and starts nothing.</summary>
    public static bool IsMusicEnable { get; set; } = true;

    public static void Init()
    {
        allMusic = Assets.LoadAll<SoundClip>("Sounds").ToDictionary(clip => clip.Name);
        sfxGo = Scene.Add(new Node("sfx"));
        soundSFXs.Clear();
    }

    public static void PlayOneShotEffect(string name) => playEffect(name, 1);

    public static void playEffect(string name, float volume) => playEffectHasReturnObject(name, volume);

    public static Node? playEffectHasReturnObject(string name, float volume) => AddEffect(name, volume, loop: false);

    public static Node? playEffectLoop(string name, float volume) => AddEffect(name, volume, loop: true);

    public static bool RemoveEffect(Node effect) => soundSFXs.RemoveAll(sound => sound.Node == effect) > 0;

    public static void PauseSound()
    {
        if (IsSoundEnable)
            soundSFXs.ForEach(sound => sound.PauseSfx());
    }

    public static void ResumeSound()
    {
        if (IsSoundEnable)
            soundSFXs.ForEach(sound => sound.ResumeSfx());
    }

    /// <summary>Another track is cut off and this one follows at once.</summary>
    public static void playMusic(string name, float volume)
    {
        if (!IsMusicEnable)
        {
            _musicCatched = (name, volume);
            Log.Info($"playMusic _musicCatched: {_musicCatched} - Music is Muted");
            return;
        }

        _musicCatched = null;
        if (musicSFX.IsAlive() && musicSFX.sfx?.Name == name)
        {
            musicSFX.ResumeSfx();
            return;
        }

        StopMusic(0);
        musicSFX = NewSound(name, volume, loop: true);
    }

    /// <summary>There is no fade: whatever the duration, the track ends within the call.</summary>
    public static void StopMusic(float duration)
    {
        musicSFX?.Node.Destroy();
        (musicSFX, _musicCatched) = (null, null);
    }

    public static void PauseMusic()
    {
        if (IsMusicEnable)
            musicSFX?.PauseSfx();
    }

    public static void ResumeMusic()
    {
        if (!IsMusicEnable)
            return;
        if (_musicCatched is var (name, volume))
        {
            StopMusic(0);
            playMusic(name, volume);
        }

        musicSFX?.ResumeSfx();
    }

    private static Node? AddEffect(string name, float volume, bool loop)
    {
        if (!IsSoundEnable || NewSound(name, volume, loop) is not { } sound)
            return null;
        soundSFXs.Add(sound);
        return sound.Node;
    }

    private static DemoSfxCtrl? NewSound(string name, float volume, bool loop) => sfxGo.IsAlive()
        ? sfxGo.AddChild(new Node(name).Add(new DemoSfxCtrl { sfx = allMusic.GetValueOrDefault(name), volume = volume, loop = loop }))
        : null;
}
