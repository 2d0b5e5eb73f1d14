namespace SocialServices;

/// <summary>The place kept for a friends feature; none of its operations does anything.</summary>
public sealed class FriendManager : Component
{
    public static FriendManager instance = null!;

    protected override void Awake() => instance = this;

    public void GetList() { }

    public void SendInvitation(string uid) { }

    public void ReplyInvitation(string invitationId) { }

    public void RemoveFriend(string uid) { }
}

/// <summary>The answers that a friends feature would give.</summary>
public interface IFriend
{
    void OnGetFriendList(bool isError, Exception? exception, object? result);

    void OnSendFriendInvitation(bool isError, Exception? exception, object? result);

    void OnReplyFriendInvitation(bool isError, Exception? exception, object? result);

    void OnRemoveFriend(bool isError, Exception? exception, object? result);
}
