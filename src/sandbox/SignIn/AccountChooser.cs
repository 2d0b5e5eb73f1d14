/*
 * Shows the sample accounts in a modal sheet and hands the outcome to the caller's callback: an
 * account, a cancellation or a simulated error. The rows, the error link, the dialog's cancel
 * action and the back key all end in Choose, which destroys the sheet before it calls back.
 */
using Marrowfen.Backend;
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace Marrowfen.Sandbox;

/// <summary>The sheet in which the player picks one of the sample Facebook accounts.</summary>
internal static class AccountChooser
{
    private const float OpenSeconds = 0.25f;

    public static void Show(Action<AccountChoice> onChosen)
    {
        // Declared ahead of the dialog because Choose captures it, and filled only afterwards,
        // since the sheet needs the finished dialog.
        Node? sheet = null;
        void Choose(AccountChoice choice)
        {
            sheet?.Destroy();
            onChosen(choice);
        }

        void Cancel() => Choose(AccountChoice.Cancel);

        var dialog = Dialog(
            "SAMPLE LOGIN",
            Cancel,
            Sentence("Choose a sample account. Nothing is sent to Facebook."),
            Column(SampleIdentity.All.Select(account => AccountRow(account, () => Choose(new AccountChoice(account))))).Spacing(16),
            LinkButton("Simulate an error", () => Choose(AccountChoice.Error)));
        sheet = Overlay.Sheet("AccountChooser", dialog, Cancel);
        // The game's clock stands still while the sheet is up.
        dialog.Panel.ScaleTo(1, OpenSeconds).From(0.9f).Ease(Ease.OutBack).RealTime();
    }

    private static SkinButton AccountRow(SampleIdentity account, Action onClick) => Pressable(
        onClick,
        ListRow(
            Icon(Icons.Avatar(account.Picture, Tone.Blue), 124),
            Column(Caption(account.Name), Note(account.Email)).Align(Anchor.Left).Grow()).Size(ContentWidth, 170));
}
