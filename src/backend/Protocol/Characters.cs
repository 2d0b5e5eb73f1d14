namespace Marrowfen.Backend;

/// <summary>Texts counted as their refusals speak of them: a letter outside the basic plane is one character, not two.</summary>
internal static class Characters
{
    public static int Count(string text) => text.EnumerateRunes().Count();
}
