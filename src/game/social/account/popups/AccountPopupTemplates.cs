/*
 * Registers a builder for each account popup with the popup host, and builds the separate
 * view-profile bubble on request. A builder first creates the popup's component, because the
 * buttons bind to its methods, and then passes the visible parts to InDialog. Parts that the
 * component needs later are assigned to its fields inside that argument list, so they are set
 * before InDialog runs.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace SocialServices.Screens;

/// <summary>Builds the popups about the player's account.</summary>
public static class AccountPopupTemplates
{
    private const float Gap = 32;

    /// <summary>
    /// Hands over methods, not finished popups, so nothing is built by this call itself. It
    /// registers seven: three fixed ones, and two for each of the two providers.
    /// </summary>
    public static void AddTo(SocialPopUpManager host)
    {
        host.AddPopup(SocialPopUpType.SetUpProfile, SetUpProfile);
        host.AddPopup(SocialPopUpType.SwitchAccount, SwitchAccount);
        host.AddPopup(SocialPopUpType.DeleteAccount, DeleteAccount);
        // The loop variable is new on each pass, so each lambda keeps its own provider even when
        // it runs after the loop has ended.
        foreach (var provider in new[] { SignInType.Facebook, SignInType.Apple })
        {
            host.AddPopup(ProviderPopups.LoginFailed(provider), () => LoginFailed(provider));
            host.AddPopup(ProviderPopups.NewAccount(provider), () => NewAccount(provider));
        }
    }

    public static SSViewProfile ViewProfile()
    {
        var view = new SSViewProfile();
        // The bubble starts hidden, and its rectangle is kept in Panel before the component is
        // attached to the box that wraps it.
        view.Panel = Bubble(BlueButton("View", view.OnClickView).Size(240, 110)).CenterAt(Anchor.Center).Hidden().Rect;
        Box(view.Panel).Stretch().Attach(view);
        return view;
    }

    private static SocialPopUpSetUpProfile SetUpProfile()
    {
        var popup = new SocialPopUpSetUpProfile();
        popup.InDialog("PROFILE",
            Icon(Icons.Avatars[0], 220).With(Image(Icons.AvatarFrames[0]).Stretch()),
            Sentence("This is how other players will see you."),
            Labelled("Name", popup.nameField = InputField("Enter your name")),
            popup.countryDropdownParent = Labelled("Country", popup.countryDropdown = Chooser().Named("CountryChooser")),
            popup.ButtonSave = GreenButton("SAVE", popup.OnClickYes));
        // Comes after InDialog because the close button is looked up on the dialog found at the
        // popup's node.
        popup.ButtonClose = popup.Node.Require<SkinDialog>().Close;
        return popup;
    }

    /// <summary>
    /// Needs no component of its own, since its one button only closes. The provider's enum name
    /// goes into the sentence as it is, so renaming the member changes what players read.
    /// </summary>
    private static SocialPopUp LoginFailed(SignInType provider)
    {
        var popup = new SocialPopUp();
        return popup.InDialog("LOGIN FAILED",
            Icon(Icons.SadFace, 220),
            Sentence($"We couldn't sign you in with {provider}. Please try again later."),
            GreenButton("OK", popup.OnClickClose));
    }

    private static SocialPopUpNewAccount NewAccount(SignInType provider)
    {
        var popup = new SocialPopUpNewAccount(provider);
        return popup.InDialog("NEW ACCOUNT",
            Icon(Icons.Key, 200),
            Sentence($"Your game is linked to a different {provider} account. Start a new game account with this one?"),
            YesOrCancel("START", popup));
    }

    /// <summary>
    /// The description of the saved game is built empty and kept in txtInfor, to be filled in
    /// later; long text wraps at 700.
    /// </summary>
    private static SocialPopUpSwitchAccount SwitchAccount()
    {
        var popup = new SocialPopUpSwitchAccount();
        return popup.InDialog("SWITCH ACCOUNT",
            Sentence("This account already has a saved game:"),
            Inset(popup.txtInfor = Caption("").Plain().Wrapping().MaxWidth(700)).Width(ContentWidth),
            Sentence("Switching replaces the progress on this device."),
            YesOrCancel("SWITCH", popup));
    }

    /// <summary>
    /// Both steps are built into one dialog, and the popup keeps each column in a field. The word
    /// to type is read from the popup while building, so the sentence shows the value it has then.
    /// </summary>
    private static SocialPopUpDeleteAccount DeleteAccount()
    {
        var popup = new SocialPopUpDeleteAccount();
        return popup.InDialog("DELETE ACCOUNT",
            Icon(Icons.Warning, 200),
            popup.panelDelete = Column(
                Sentence("Your progress, coins, scores and place in your team will be lost. This cannot be undone."),
                RedButton("DELETE", popup.OnClickYes, Icons.Bin)).Spacing(Gap),
            popup.panelDeleteConfirm = Column(
                Sentence($"Type {popup.confirmWord} to delete your account."),
                popup.txtConfirm = InputField("").Named("ConfirmWord"),
                popup.btnConfirm = RedButton("DELETE FOREVER", popup.OnClickConfirm).Size(600, 150)).Spacing(Gap));
    }

    private static StackLayout Labelled(string label, Element field) => Column(Caption(label, 40), field).Spacing(8).Align(Anchor.Left);

    /// <summary>
    /// The row is 780 wide: two buttons of 376 and a gap of 28.
    /// </summary>
    private static StackLayout YesOrCancel(string yes, SocialPopUp popup) =>
        Row(RedButton("CANCEL", popup.OnClickClose).Size(376, 140), GreenButton(yes, popup.OnClickYes).Size(376, 140)).Spacing(28);
}
