namespace RedeRirov.SupportLib;

/// <summary>Anchors a panel of the pass to the screen's safe area.</summary>
public sealed class SafeAreaPanel : Marrowfen.Game.Common.SafeAreaPanel;
