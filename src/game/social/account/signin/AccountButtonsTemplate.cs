/*
 * Builds the account rows of the settings popup and stores some of their buttons in the fields of
 * StateSetting. Each helper creates its component first, or is given one, since the new button's
 * click handler is a method on it, then writes the button back into the component and attaches it.
 * UpdateUI on those components uses these references, so a row is usable only once its helper has
 * finished.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace SocialServices.Screens;

/// <summary>The account's part of the settings popup: profile, avatar, providers and deletion.</summary>
internal static class AccountButtonsTemplate
{
    private const float RowHeight = 124;

    public static void AddTo(StateSetting settings, Action onAvatar)
    {
        // Both are held in variables because Provider fills in their LoginButton, which the last
        // statement copies into the settings; that statement has to stay after the rows are built.
        var (facebook, apple) = (new SocialFacebookLoginButton(), new SocialAppleLoginButton());
        settings.PanelButton_SR_Android.With(
            Row(Profile(), PurpleButton("AVATAR", onAvatar).Size(250, RowHeight)).Spacing(20),
            Provider("Facebook", facebook),
            settings.btnSignInWithApple = Provider("Apple", apple),
            Delete());
        settings.PanelButton_SR_IOS.With(Provider("Game Center", new SocialGameCenterLoginButton()));
        (settings.btnSignInWithFB, settings.btnSignInWithAppleID) = (facebook.LoginButton, apple.LoginButton);
    }

    private static SkinButton Profile()
    {
        var profile = new SocialProfileButton { disableText = "Set up profile" };
        var button = PurpleButton("", profile.OnClickSetUpProfile, Icons.Pencil).Named("Profile").Size(510, RowHeight).Attach(profile);
        var dot = button.Face.AddChild(SocialPieces.Dot(NotificationType.SocialSetupProfile));
        dot.AdditiveTriggerFunc = () => SocialLoginButtonManager.NeedToSetProfile;
        (profile.button, profile.txtInfor) = (button, button.Label!.Plain());
        // A click sets the dot to false at once, without waiting for the name or country that
        // NeedToSetProfile finds missing.
        return button.OnClick(() => dot.SetNotificationStatus(false));
    }

    private static StackLayout Provider(string name, SocialBasicLoginButton provider)
    {
        var button = GreenButton(provider.LoginButton_SignInString, provider.OnSignInButtonClicked).Named($"{name}Login").Size(270, 110);
        (provider.LoginButton, provider.LoginButton_Text) = (button, button.Label!);
        return Row(Column(Caption(name, 44), Note("Saves your progress", 32)).Align(Anchor.Left).Grow(), button)
            .Padding(new Insets(Left: 32, Right: 20)).Size(ContentWidth, 146).Behind(Image(Sprites.CardInset)).Attach(provider);
    }

    private static Button Delete()
    {
        var delete = new SocialDeleteButton();
        return delete.button = LinkButton("Delete account", delete.OnClickDelete).Attach(delete);
    }
}
