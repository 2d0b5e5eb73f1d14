namespace Marrowfen.Engine;

/// <summary>A button that a tap switches on and off.</summary>
public sealed class Toggle : Button
{
    /// <summary>Raised whenever <see cref="IsOn"/> changes, by a tap or by code.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Guard.Run(value, Changed);
        }
    }

    private protected override void OnClicked()
    {
        IsOn = !IsOn;
        base.OnClicked();
    }
}
