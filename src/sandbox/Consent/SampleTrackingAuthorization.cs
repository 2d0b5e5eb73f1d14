/*
 * Keeps one yes-or-no tracking answer in Prefs and offers two ways to set it, a prompt and a
 * settings page. Request goes through Replies, then either answers from the stored value or opens
 * the prompt, whose buttons store the choice and pass it on. The settings switch writes the same
 * key, so a choice made there also keeps the prompt from appearing.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace Marrowfen.Sandbox;

/// <summary>The system's tracking prompt: shown once, and remembered. Its settings page can change the answer.</summary>
public sealed class SampleTrackingAuthorization : ITrackingAuthorization
{
    public const string AnswerKey = "Sandbox_Tracking";

    public ReplyQueue Replies { get; } = new();

    /// <summary>
    /// False both after a refusal and before any answer; Prefs.Has tells the two apart.
    /// </summary>
    public bool IsAuthorized => Prefs.GetBool(AnswerKey, false);

    public void Request(Action<bool> answer) => Replies.Post(() =>
    {
        // Looked up when the posted step runs, not when Request is called, so an answer stored in
        // between is used.
        if (Prefs.Has(AnswerKey))
            answer(IsAuthorized);
        else
            OpenPrompt(answer);
    });

    public void OpenSettings() => Replies.Post(ShowSettings);

    private void ShowSettings()
    {
        Node? page = null;
        var allow = Switch(IsAuthorized, allows => Prefs.SetBool(AnswerKey, allows)).Named("AllowTracking");
        page = Overlay.Sheet("TrackingSettings", Page("PRIVACY", Close, Column(
            Card(
                Row(Icon(Icons.Lock, 120), Caption("Allow tracking"), Spring(), allow).Spacing(24).Width(900),
                Sentence("Lets Marrowfen's ad partners choose ads by what you do in other apps.", 38).MaxWidth(900)),
            LightSentence("Sample device settings. Nothing is tracked.", 32)).Spacing(24).At(Anchor.Top, y: -40)), Close);
        // Paired with the false in Close, which both the page and the sheet receive. Another way
        // to remove the page would have to lift the cover as well.
        Runtime.Current.SetCovered(true);

        void Close()
        {
            page?.Destroy();
            Runtime.Current.SetCovered(false);
        }
    }

    private static void OpenPrompt(Action<bool> answer)
    {
        Node? prompt = null;
        prompt = Overlay.Sheet("TrackingPrompt", Dialog("TRACKING", null,
            Sentence("Allow Marrowfen to track your activity across other companies' apps and websites?"),
            GreenButton("ALLOW", () => Answer(true)).Width(620),
            BlueButton("DO NOT TRACK", () => Answer(false)).Width(620),
            Note("A sample prompt. Nothing is tracked.")));

        void Answer(bool allows)
        {
            // Stored before the callback runs, so that one which reads IsAuthorized gets the new
            // value.
            Prefs.SetBool(AnswerKey, allows);
            prompt?.Destroy();
            answer(allows);
        }
    }
}
