namespace SocialServices.Screens;

/// <summary>A message of a guild's chat. A help request also counts its donations.</summary>
public sealed class ChatMessageAdvance : ChatMessage
{
    public bool isPublic { get; set; }
    public int donated { get; set; }

    /// <summary>"normal", "notification", "donate_live" or "donate_coin".</summary>
    public string typeChat { get; set; } = "";

    /// <summary>The donors' user ids, in the order in which they gave.</summary>
    public List<string> idMemberDonate { get; set; } = [];
}

/// <summary>A guild's document.</summary>
public sealed class GuildInfoAdvance : IGuildInfo
{
    public string id { get; set; } = "";
    public string name { get; set; } = "";
    public string description { get; set; } = "";

    /// <summary>The least level that may join, as decimal text.</summary>
    public string levelRequire { get; set; } = "0";

    public string badgeId { get; set; } = "0";

    /// <summary>False when joining needs an application.</summary>
    public bool isPublic { get; set; } = true;

    public string country { get; set; } = "";
    public List<MemberInfoAdvance> members { get; set; } = [];
}

/// <summary>An entry of a guild's member list.</summary>
public sealed class MemberInfoAdvance : MemberInfo
{
    public string name { get; set; } = "";
    public float help { get; set; }
    public float level { get; set; }
}

/// <summary>A mail that carries a gift.</summary>
public sealed class MailMessageAdvance : MailMessage
{
    public string message { get; set; } = "";

    /// <summary>The sender's display name.</summary>
    public string name { get; set; } = "";

    /// <summary>The screens send one gift, and read only the first.</summary>
    public List<GiftMail> GiftMails { get; set; } = [];
}

/// <summary>One gift in a mail.</summary>
public sealed class GiftMail
{
    public string nameGift { get; set; } = "";
    public int countGift { get; set; }
}
