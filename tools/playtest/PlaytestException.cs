namespace Marrowfen.Playtest;

/// <summary>A command could not be carried out, or what it expected is not so.</summary>
public sealed class PlaytestException(string message) : Exception(message);
