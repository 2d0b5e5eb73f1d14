namespace SocialServices.Demo.Basic;

/// <summary>The guild's chat on the Photon client, which is switched off and so never gets past connecting.</summary>
public sealed class PhotonChatDemo() : ChatWindowDemo(limit: 100, messageLifeSeconds: 99_999_999)
{
    /// <summary>This client reports only what has newly arrived, so earlier rows stay.</summary>
    public override void OnGetPublicMessages(string channel, IChatMessage[] messages)
    {
        foreach (var message in messages)
        {
            var row = chatItem.Instantiate(chatListContent);
            ShowText(row, message.sender, message.message);
            row.Part<Button>("Donate").SetActive(false);
        }
    }

    protected override void InitializeManager() => manager.Initialize<ChatMessage>();

    protected override void LogRefusal(string reason) => Logger.Log(reason);
}
