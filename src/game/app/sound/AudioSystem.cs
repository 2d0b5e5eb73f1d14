/// <summary>Plays the clips under "Sounds/" by name, each as a short-lived scene object, unless sound is switched off.</summary>
public static class AudioSystem
{
    private const string Folder = "Sounds";

    private static readonly Dictionary<string, SoundClip> allMusic = [];
    private static readonly List<Node> sfxs = [];
    private static Node? sfxGo;

    /// <summary>The effect objects that are playing or waiting to be removed.</summary>
    public static IReadOnlyList<Node> Effects => sfxs;

    public static void Init()
    {
        allMusic.Clear();
        foreach (var clip in Assets.LoadAll<SoundClip>(Folder))
            allMusic[clip.Name] = clip;
        sfxs.Clear();
        if (!sfxGo.IsAlive())
            sfxGo = Scene.Add(new Node("sfx"));
    }

    public static Node? playEffect(string name, float volume = 1) => Play(name, volume, loop: false);

    /// <summary>The sound goes on until the caller has called <see cref="RemoveEffect"/> and destroyed the object.</summary>
    public static Node? PlayEffectLoop(string name, float volume = 1) => Play(name, volume, loop: true);

    public static void PlayOneShotEffect(string name) => playEffect(name);

    public static void RemoveEffect(Node? effectObject) => sfxs.RemoveAll(effect => effect == effectObject);

    /// <summary>Nothing to pause: the game has no music.</summary>
    public static void PauseMusic()
    {
    }

    /// <summary>Nothing to resume: the game has no music.</summary>
    public static void ResumeMusic()
    {
    }

    private static Node? Play(string name, float volume, bool loop)
    {
        if (!GameData.GetIsSound())
            return null;

        // Buttons sound in scenes without a board too, where nothing has called Init.
        if (!sfxGo.IsAlive())
            Init();
        if (!allMusic.TryGetValue(name, out var clip))
        {
            Log.Error($"There is no sound named \"{name}\".");
            return null;
        }

        var effect = sfxGo!.AddChild(new Node(name).Attach(new sfxCtrl { sfx = clip, volume = volume, loop = loop }));
        sfxs.Add(effect);
        return effect;
    }
}
