namespace Marrowfen.Backend;

/// <summary>
/// Where a request is answered: refused without reading or writing anything stored, beside the writer, or in the writer's turn.
/// Decided once for each request, as an address's share of new accounts may fill or free between two looks.
/// </summary>
public enum AnswerTurn
{
    /// <summary>Refused at once, needing neither the writer's turn nor a reader's: an anonymous sign-in whose share is spent.</summary>
    None,

    /// <summary>Only reads, and is answered beside the writer.</summary>
    Reader,

    /// <summary>Waits for the writer's turn.</summary>
    Writer,
}
