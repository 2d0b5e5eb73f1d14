namespace SocialServices;

/// <summary>An answer of the guild or mail service. The flag is true on failure, and the result is then null.</summary>
public delegate void SocialAnswer<T>(bool isError, Exception? exception, T? result) where T : class;
