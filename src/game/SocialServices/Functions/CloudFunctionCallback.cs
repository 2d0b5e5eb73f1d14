namespace SocialServices;

/// <summary>The outcome of a call: the function's answer, or the cause of the failure.</summary>
public sealed record CloudFunctionCallback(bool Success, AggregateException? Exception, object? Result);
