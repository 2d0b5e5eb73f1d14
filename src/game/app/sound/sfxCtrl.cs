/// <summary>One playing effect of the <see cref="AudioSystem"/>.</summary>
public sealed class sfxCtrl : ClipPlayer
{
    protected override void Unlist() => AudioSystem.RemoveEffect(Node);
}
