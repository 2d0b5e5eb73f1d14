/*
 * Shows one chat window at a time, starting with Photon, and disables the button of the window on
 * show so that only the other can be chosen.
 */
namespace SocialServices.Demo.Basic;

/// <summary>Switches between the two chat windows.</summary>
public sealed class SocialChatDemo : Component
{
    public Node _photonChatWindow = null!;
    public Node _firestoreChatWindow = null!;
    public Button _photonChatButton = null!;
    public Button _firestoreChatButton = null!;

    protected override void Start() => ChangeChatType((int)ChatType.Photon);

    public void ChangeChatType(int type)
    {
        // Without this check, an undefined number would open the Firestore window.
        if (!Enum.IsDefined((ChatType)type))
            return;

        var isPhoton = (ChatType)type == ChatType.Photon;
        (_photonChatWindow.Active, _firestoreChatWindow.Active) = (isPhoton, !isPhoton);
        (_photonChatButton.Interactable, _firestoreChatButton.Interactable) = (!isPhoton, isPhoton);
    }
}
