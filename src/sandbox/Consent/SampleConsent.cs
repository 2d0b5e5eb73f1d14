/*
 * Plays the consent service with a local form whose answer is kept in Prefs. RequestUpdate has to
 * succeed first, because only it makes the form available; LoadAndShowFormIfRequired then opens
 * the form if no answer is stored. Callbacks carry an error text or null, and come through
 * Replies, or from the form's buttons once it is open.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace Marrowfen.Sandbox;

/// <summary>A consent form that is required until the player has answered it once, either way.</summary>
public sealed class SampleConsent : IConsentService
{
    /// <summary>The preference that holds the answer: 1 for yes, 0 for no.</summary>
    public const string AnswerKey = "Sandbox_Consent";
    public const string AcceptLabel = "ACCEPT";

    public ReplyQueue Replies { get; } = new();

    /// <summary>While set, the form fails to load with this error.</summary>
    public string? FormError { get; set; }

    public bool IsFormAvailable { get; private set; }

    public bool IsConsentRequired => IsFormAvailable && !Prefs.Has(AnswerKey);

    public bool IsFormOpen { get; private set; }

    public void RequestUpdate(bool underAgeOfConsent, Action<string?> answer) => Replies.Post(
        () =>
        {
            IsFormAvailable = true;
            answer(null);
        },
        whenOffline: () => answer("The consent service cannot be reached."));

    /// <summary>
    /// Null means that there is nothing left to wait for, not that the player agreed; the answer
    /// itself is in Prefs.
    /// </summary>
    public void LoadAndShowFormIfRequired(Action<string?> dismissed) => Replies.Post(
        () =>
        {
            // Tested before FormError, so a form that is not needed reports no error. While a form
            // is open, a second call is dismissed at once and the first still waits for the
            // answer.
            if (!IsConsentRequired || IsFormOpen)
                dismissed(null);
            else if (FormError is not null)
                dismissed(FormError);
            else
                OpenForm(dismissed);
        },
        whenOffline: () => dismissed("The consent form cannot be loaded."));

    /// <summary>
    /// Leaves IsFormAvailable as it was, so after an earlier update consent is required again
    /// straight away.
    /// </summary>
    public void Reset() => Prefs.Delete(AnswerKey);

    private void OpenForm(Action<string?> dismissed)
    {
        // Declared before the sheet is built, because the buttons capture Answer, which has to
        // destroy it.
        Node? form = null;
        IsFormOpen = true;
        form = Overlay.Sheet("ConsentForm", Dialog("YOUR PRIVACY", null,
            Icon(Icons.Lock, 220),
            Caption("Ads keep Marrowfen free"),
            Sentence("May our ad partners use data from this device to show you ads that suit you? You can play either way."),
            Row(BlueButton("DECLINE", () => Answer(false)).Width(370), GreenButton(AcceptLabel, () => Answer(true)).Width(370)).Spacing(30),
            Note("A sample form. No ad partner hears your answer.")));

        void Answer(bool consents)
        {
            // Stored before dismissed runs, so that the callback already finds IsConsentRequired
            // false.
            Prefs.SetBool(AnswerKey, consents);
            IsFormOpen = false;
            form?.Destroy();
            dismissed(null);
        }
    }
}
