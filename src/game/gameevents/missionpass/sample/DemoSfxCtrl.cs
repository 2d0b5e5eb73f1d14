namespace RedeRirov.MissionPass.Demo;

/// <summary>One sound of the sample scene, which can be paused and muted.</summary>
public sealed class DemoSfxCtrl : ClipPlayer
{
    public void PauseSfx()
    {
        isPause = true;
        AS?.Pause();
    }

    public void ResumeSfx()
    {
        isPause = false;
        AS?.Resume();
    }

    public void MuteSfx()
    {
        if (AS == null)
            Log.Error($"sfxCtrl {Node.Name} has no AS");
        AS?.Volume = 0;
    }

    public void UnMuteSfx() => AS?.Volume = volume;

    protected override void Unlist() => DemoAudioSystem.RemoveEffect(Node);
}
