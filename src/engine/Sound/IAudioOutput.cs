namespace Marrowfen.Engine;

/// <summary>Makes voices heard. The engine keeps their time itself, so the game behaves the same with no sound device.</summary>
public interface IAudioOutput
{
    void Start(Voice voice);

    /// <summary>The voice's volume, loop flag or <see cref="Voice.IsHeld"/> has changed.</summary>
    void Change(Voice voice);

    /// <summary>The voice was stopped or has played to its end; this is the last call about it.</summary>
    void Stop(Voice voice);
}
