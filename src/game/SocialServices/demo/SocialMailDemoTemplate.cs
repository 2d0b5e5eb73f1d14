using static Marrowfen.Art.Skin;
using static SocialServices.Demo.Basic.DemoPieces;

namespace SocialServices.Demo.Basic;

/// <summary>The mail tab.</summary>
internal static class SocialMailDemoTemplate
{
    public static StackLayout Build()
    {
        var demo = new SocialMailDemo
        {
            _autoListen = true,
            _mailItem = new Template("MailRow", () =>
                ListRow(Icon(Icons.Mail, 96), RowText("Name", "Someone"), RowButton("Receive", Tone.Green))),
        };
        return Window(ListPanel(out demo._mailContent, Icons.EmptyMailbox, "No mail")).Attach(demo);
    }
}
