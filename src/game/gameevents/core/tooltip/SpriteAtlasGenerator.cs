namespace PavokiGameEvent.ToolTip;

/// <summary>The place for a tool that packs the tooltip's inline icons; the game paints them and needs none.</summary>
public sealed class SpriteAtlasGenerator;
