namespace Marrowfen.Engine;

/// <summary>A UI component on the screen, with what its ancestors do to it.</summary>
public readonly record struct VisibleItem(UiComponent Component, InheritedLook Look, int Index);

/// <summary>The combined effect of the canvases, groups and masks above a node.</summary>
/// <param name="Tint">Its alpha is the opacity.</param>
public readonly record struct InheritedLook(int SortOrder, Color Tint, float Grey, Rect Clip, bool TakesPointer);
