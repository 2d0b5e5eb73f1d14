namespace PVKGameEvent.ToolTip;

/// <summary>Makes the tooltip when it is first needed, from the template of its own folder.</summary>
public sealed class GameEventToolTipLoader : GameEventElement
{
    public const string TemplateName = "GE_ToolTip";

    public static GameEventToolTipLoader? Instance => SceneInstance<GameEventToolTipLoader>.Find();

    public GameEventToolTip? Load() => this.LoadVariant(TemplateName)?.Instantiate().Require<GameEventToolTip>();
}
