namespace Marrowfen.Backend;

/// <summary>
/// A value's JSON as it was stored, which <see cref="ValueJson"/> writes as it stands: an answer copies a document's fields from the
/// file without making a text of each value, as a long text made anew is a block of the runtime's costliest to collect.
/// </summary>
/// <param name="Utf8">Lent for as long as the answer is made (<see cref="Database.Lending{T}"/>).</param>
internal sealed record StoredJson(ReadOnlyMemory<byte> Utf8);
