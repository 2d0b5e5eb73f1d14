namespace SocialServices;

/// <summary>A named button of the set-up tooling.</summary>
public sealed record SerializableButton(string Name);
