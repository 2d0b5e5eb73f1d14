namespace Marrowfen.Backend;

/// <summary>
/// The bytes of the answers that are being made at once beside the writer, counted as the stored text that each has read so far,
/// two bytes a character. An answer that would take the budget past its room is refused, and gives back what it held.
/// </summary>
/// <remarks>
/// As with the live results, an answer alone is always let in, so that none is refused for ever, and the last quarter of the
/// budget is kept for small answers (those of at most a thousandth of it, 64 KiB of the default), which the game's own are: many
/// large answers at once are refused one another's room, and not a player's mailbox.
/// </remarks>
internal sealed class AnswerBudget(long budget)
{
    private const int SmallShare = 1024;

    private readonly Lock gate = new();
    private long held;

    /// <summary>The bytes held now by the answers being made.</summary>
    public long HeldBytes
    {
        get
        {
            lock (gate)
                return held;
        }
    }

    /// <summary>Adds <paramref name="more"/> bytes to an answer that holds <paramref name="answer"/> already.</summary>
    /// <exception cref="AnswerBudgetException">The budget has no room for them.</exception>
    public void Take(long answer, long more)
    {
        lock (gate)
        {
            var room = answer + more <= budget / SmallShare ? budget : budget - budget / 4;
            if (held > answer && held + more > room)
                throw new AnswerBudgetException();
            held += more;
        }
    }

    public void Return(long bytes)
    {
        lock (gate)
            held -= bytes;
    }
}

/// <summary>An answer had no room in the <see cref="AnswerBudget"/>: it is asked again later, or refused as the server being busy.</summary>
internal sealed class AnswerBudgetException() : Exception("The server is making too many large answers at once; ask again in a moment.");
