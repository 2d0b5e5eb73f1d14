namespace Marrowfen.Engine;

/// <summary>Nothing under this node is drawn or hit outside its rectangle.</summary>
public sealed class Mask : UiComponent;
