/// <summary>Plays one sound effect and, unless it loops, removes its object after twice the clip's length.</summary>
public sealed class sfxCtrl : Component
{
    public SoundClip? sfx;
    public float volume = 1;
    public bool loop;
    public bool isPause;

    private float curTime;
    private float totalTime;

    protected override void Start()
    {
        if (sfx == null)
        {
            Node.Destroy();
            return;
        }

        totalTime = 2 * sfx.Duration;
        Node.Add(new AudioSource { Clip = sfx, Volume = volume, Loop = loop }).Play();
    }

    protected override void Update()
    {
        if (isPause || loop)
            return;
        curTime += Time.Delta;
        if (curTime < totalTime)
            return;
        AudioSystem.RemoveEffect(Node);
        Node.Destroy();
    }
}
