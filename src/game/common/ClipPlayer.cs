namespace Marrowfen.Game.Common;

/// <summary>Plays one clip and, unless it loops, removes its object after twice the clip's length.</summary>
public abstract class ClipPlayer : Component
{
    public SoundClip? sfx;
    public float volume = 1;
    public bool loop;
    public bool isPause;

    private float curTime;
    private float totalTime;

    /// <summary>None until the object has started.</summary>
    public AudioSource? AS { get; private set; }

    /// <summary>Takes the object off its sound system's list.</summary>
    protected abstract void Unlist();

    protected override void Start()
    {
        if (sfx == null)
        {
            Remove();
            return;
        }

        totalTime = 2 * sfx.Duration;
        AS = Node.Add(new AudioSource { Clip = sfx, Volume = volume, Loop = loop });
        AS.Play();
        if (isPause)
            AS.Pause();
    }

    protected override void Update()
    {
        if (!isPause && !loop && (curTime += Time.Delta) >= totalTime)
            Remove();
    }

    private void Remove()
    {
        Unlist();
        Node.Destroy();
    }
}
