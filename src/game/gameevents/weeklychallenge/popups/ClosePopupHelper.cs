/*
 * Wires the button's click to the Close of the IPopup on the same node at start, and logs and
 * throws if either is missing.
 */
namespace PVKGameEvent.WeeklyChallenge;

/// <summary>Makes a button close the popup on this object.</summary>
public sealed class ClosePopupHelper : Component
{
    public Button? closeButton;

    protected override void Start()
    {
        if (closeButton == null || Node.Get<IPopup>() is not { } popup)
        {
            WeeklyLog.Error("Close Popup Helper Can't Get Component");
            throw new InvalidOperationException($"{Node} lacks its popup or its close button.");
        }

        closeButton.Clicked += popup.Close;
    }
}
