namespace SocialServices.Demo.Basic;

/// <summary>The place kept for a friends screen, as empty as <see cref="FriendManager"/>.</summary>
public sealed class SocialFriendDemo : Component;
