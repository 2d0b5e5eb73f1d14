using static Marrowfen.Art.Skin;

namespace Marrowfen.Sandbox;

/// <summary>The system's tracking prompt: shown once, and remembered.</summary>
public sealed class SampleTrackingAuthorization : ITrackingAuthorization
{
    public const string AnswerKey = "Sandbox_Tracking";

    public ReplyQueue Replies { get; } = new();

    public bool IsAuthorized => Prefs.GetBool(AnswerKey, false);

    public void Request(Action<bool> answer) => Replies.Post(() =>
    {
        if (Prefs.Has(AnswerKey))
            answer(IsAuthorized);
        else
            OpenPrompt(answer);
    });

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
            Prefs.SetBool(AnswerKey, allows);
            prompt?.Destroy();
            answer(allows);
        }
    }
}
