namespace SocialServices.Demo.Basic;

/// <summary>Lists the player's gift mails. Receiving one grants nothing; it only deletes the mail.</summary>
public sealed class SocialMailDemo : Component
{
    private const int MailLimit = 10;

    public bool _autoListen;
    public Node _mailContent = null!;
    public Template _mailItem = null!;

    protected override void Start()
    {
        MailListener.OnListening = OnListeningMailbox;
        MailListener.OnStopListening = OnStopListeningMailbox;
        MailListener.OnReloaded = OnReloadedMails;
        if (_autoListen)
            MailManager.instance?.Listen(MailLimit);
    }

    private static void OnListeningMailbox(bool isError, Exception? exception, object? result) =>
        Logger.LogFormat("OnListeningMailbox: {0}", !isError);

    private static void OnStopListeningMailbox(bool isError, Exception? exception, object? result) =>
        Logger.LogFormat("OnStopListeningMailbox: {0}", !isError);

    private void OnReloadedMails(bool isError, Exception? exception, DocumentSnapshot[]? result)
    {
        Logger.LogFormat("OnReloadedMails: {0}", !isError);
        if (!isError)
            _mailContent.Rebuild(_mailItem, result.To<GiftMailMessage>(), FillRow);
    }

    private static void FillRow(Node row, GiftMailMessage mail)
    {
        if (mail.sender.Length > 0)
            row.Part<Text>("Name").Value = mail.sender;

        var receive = row.Part<SkinButton>("Receive").OnClick(() => MailManager.instance?.Delete(mail.id, OnDeleted));
        receive.SetActive(mail.heart > 0);
        receive.Label?.Value = $"{mail.heart} ❤";
    }

    private static void OnDeleted(FirestoreQueryResult result)
    {
        if (result.Success)
            Logger.Log("Mail has been deleted.");
        else
            Logger.LogError("Delete mail failed.");
    }
}
