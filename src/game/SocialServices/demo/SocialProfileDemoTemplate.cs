using static Marrowfen.Art.Skin;

namespace SocialServices.Demo.Basic;

/// <summary>The profile tab.</summary>
internal static class SocialProfileDemoTemplate
{
    private static readonly string[] Countries = ["US", "BR", "DE", "FR", "GB", "IN", "JP", "KR", "VN"];

    public static StackLayout Build(SocialProfileDemo demo) =>
        Card(
            Icon(Icons.Avatars[0], 220),
            Caption("Name"),
            demo.nameField = InputField("Your name"),
            Caption("Country"),
            demo.countryDropdown = Chooser(Countries).Named("Countries"),
            GreenButton("SAVE", demo.Save),
            RedButton("DELETE ACCOUNT", demo.DeleteAccount).Height(110))
        .Spacing(24).Padding(50).Width(DialogWidth).At(Anchor.Top, y: -40).Attach(demo);
}
