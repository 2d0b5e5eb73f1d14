namespace Marrowfen.Engine;

/// <summary>Fades, tints or switches off everything on its node and under it.</summary>
public sealed class Group : UiComponent
{
    public float Alpha { get; set => Change(ref field, value); } = 1;

    /// <summary>Multiplies every colour.</summary>
    public Color Tint { get; set => Change(ref field, value); } = Color.White;

    /// <summary>From full colour (0) to grey (1).</summary>
    public float Grey { get; set => Change(ref field, value); }

    /// <summary>Off: buttons keep their look and still stop the pointer, but do not answer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off: the pointer passes through.</summary>
    public bool TakesPointer { get; set => Change(ref field, value); } = true;
}
