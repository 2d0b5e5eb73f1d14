/*
 * Keeps a replaceable list of tracks and remembers which place, home or level, asked for music
 * last. SetMusic and ResetMusic only swap the list; RefreshCurrentMusic makes the change heard.
 * Until Init or SetMusic has supplied a list, a request is remembered but plays nothing.
 */
namespace RedeRirov.MissionPass.Demo;

/// <summary>The sample scene's two background tracks: the first for home, the second for a level.</summary>
public static class DemoMusicManager
{
    private const int HomeTrack = 0;
    private const int GameTrack = 1;

    private static List<(string Name, float Volume)>? _musics;
    private static List<(string Name, float Volume)>? _defaultMusic;
    private static int? _lastPlayedMusicIndex;

    public static void Init()
    {
        DemoAudioSystem.Init();
        _musics = [("MusicBG1", 0.5f), ("MusicBG2", 0.5f)];
        _defaultMusic = [.. _musics];
    }

    public static void PlayMusic(string name, float volume) => DemoAudioSystem.playMusic(name, volume);

    public static void StopMusic(float duration) => DemoAudioSystem.StopMusic(duration);

    public static void playMusicAtHome() => PlayTrack(HomeTrack);

    public static void playMusicAtGame() => PlayTrack(GameTrack);

    public static void RefreshCurrentMusic()
    {
        if (_lastPlayedMusicIndex is { } index)
            PlayTrack(index);
    }

    public static void SetMusic(List<(string Name, float Volume)>? list) => _musics = list;

    public static void ResetMusic() => _musics = _defaultMusic;

    private static void PlayTrack(int index)
    {
        // Noted even when there is nothing to play, so a refresh after SetMusic can start the
        // track that was asked for.
        _lastPlayedMusicIndex = index;
        if (_musics is not { Count: > 0 })
            return;
        // A list of one serves both places: index 1 becomes 0.
        var (name, volume) = _musics[Math.Min(index, _musics.Count - 1)];
        PlayMusic(name, volume);
    }
}

/// <summary>The sample scene's one vibration.</summary>
public static class DemoVibrateManager
{
    public static void Haptic() => Haptics.Play(Marrowfen.Engine.Haptic.HeavyImpact);
}
