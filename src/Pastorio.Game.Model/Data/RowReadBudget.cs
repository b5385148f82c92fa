namespace Pastorio.Data;

/// <summary>
/// How much one table stream may still give: every row, array entry and integer that the reader builds is
/// charged one, and a stream of n bytes has n plus a small allowance to spend. Every row or integer of a
/// well-formed stream takes several bytes of it, so a well-formed table never runs out; a stream that points
/// many rows at one shared list, or declares a long array of nulls in a few bytes, is refused before the
/// reader builds more than the stream's size allows.
/// </summary>
internal sealed class RowReadBudget
{
    /// <summary>What every stream may spend beyond its length (short streams with spare list capacity).</summary>
    public const int Allowance = 4096;

    private readonly long _streamLength;
    private long _left;

    public RowReadBudget(long streamLength)
    {
        _streamLength = streamLength;
        _left = streamLength + Allowance;
    }

    /// <summary>Charges <paramref name="count"/> values of the given kind, or refuses the stream when they do not fit.</summary>
    public void Charge(long count, string what)
    {
        if (count < 0 || count > _left)
        {
            throw new InvalidDataException($"The stream declares more {what} ({count}) than its {_streamLength} bytes can hold.");
        }

        _left -= count;
    }
}
