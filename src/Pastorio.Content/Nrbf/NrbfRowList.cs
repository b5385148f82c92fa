namespace Pastorio.Content.Nrbf;

/// <summary>
/// A generic list of rows of one class, as the table tool writes it: an <c>_items</c> array of
/// <see cref="Capacity"/> entries whose first rows are the list's rows and the rest null.
/// </summary>
public sealed class NrbfRowList
{
    public NrbfRowList(NrbfRowClass rowClass, IReadOnlyList<NrbfRow> rows, int? capacity = null)
    {
        var size = rows.Count;
        var chosen = capacity ?? GrowthCapacity(size);
        if (chosen < size)
        {
            throw new ArgumentOutOfRangeException(nameof(capacity), "The capacity cannot be below the number of rows.");
        }

        RowClass = rowClass;
        Rows = rows;
        Capacity = chosen;
    }

    public NrbfRowClass RowClass { get; }

    public IReadOnlyList<NrbfRow> Rows { get; }

    public int Capacity { get; }

    /// <summary>The capacity a growing list reaches for that many items: 0, then 4, 8, 16 and so on.</summary>
    public static int GrowthCapacity(int count)
    {
        if (count == 0)
        {
            return 0;
        }

        var capacity = 4;
        while (capacity < count)
        {
            capacity *= 2;
        }

        return capacity;
    }
}
