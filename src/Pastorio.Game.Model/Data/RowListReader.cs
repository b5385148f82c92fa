using System.Formats.Nrbf;

namespace Pastorio.Data;

/// <summary>
/// Reads the generic list records of a table stream. A list is recognised by its members
/// (<c>_items</c> and <c>_size</c>), not by its class name; only the first <c>_size</c> entries of
/// <c>_items</c> are rows, and a size outside the array is refused.
/// </summary>
internal static class RowListReader
{
    private const string ItemsMember = "_items";
    private const string SizeMember = "_size";

    public static List<TRow> ReadRows<TRow>(ClassRecord list, RowMap<TRow> map, RowReadBudget budget) where TRow : class, new()
    {
        var size = ReadSize(list);
        if (size == 0)
        {
            return new List<TRow>();
        }

        if (list.GetArrayRecord(ItemsMember) is not SZArrayRecord<SerializationRecord> items)
        {
            throw new InvalidDataException($"The list of '{map.ClassName}' rows has no array of class records.");
        }

        CheckSize(size, items.Length);
        // The array is built at its declared length, nulls included, and every row is built anew where rows share a list.
        budget.Charge(items.Length, "list entries");
        budget.Charge(size, "rows");
        var elements = items.GetArray();
        var rows = new List<TRow>(size);
        string?[]? names = null;
        for (var i = 0; i < size; i++)
        {
            if (elements[i] is not ClassRecord record)
            {
                throw new InvalidDataException($"Entry {i} of the list of '{map.ClassName}' rows is not a row.");
            }

            // Rows written by class id share the first row's members; a row with its own metadata is resolved again.
            if (names is null || record.RecordType != SerializationRecordType.ClassWithId)
            {
                names = map.ResolveMembers(record);
            }

            TRow row;
            try
            {
                row = map.Read(record, names, budget);
            }
            catch (KeyNotFoundException)
            {
                // A row by class id of other metadata than the row before it.
                names = map.ResolveMembers(record);
                row = map.Read(record, names, budget);
            }

            rows.Add(row);
        }

        return rows;
    }

    public static List<int> ReadIntList(ClassRecord list, RowReadBudget budget)
    {
        var size = ReadSize(list);
        if (size == 0)
        {
            return new List<int>();
        }

        if (list.GetArrayRecord(ItemsMember) is not SZArrayRecord<int> items)
        {
            throw new InvalidDataException("The list of integers has no array of 32-bit integers.");
        }

        CheckSize(size, items.Length);
        budget.Charge(size, "integers");
        var values = items.GetArray();
        var result = new List<int>(size);
        for (var i = 0; i < size; i++)
        {
            result.Add(values[i]);
        }

        return result;
    }

    private static int ReadSize(ClassRecord list)
    {
        if (!list.HasMember(ItemsMember) || !list.HasMember(SizeMember))
        {
            throw new InvalidDataException($"Record '{list.TypeName.FullName}' is not a list (no {ItemsMember} and {SizeMember}).");
        }

        try
        {
            return list.GetInt32(SizeMember);
        }
        catch (InvalidOperationException ex)
        {
            throw new InvalidDataException("The list's size is not a 32-bit integer.", ex);
        }
    }

    private static void CheckSize(int size, int length)
    {
        if (size < 0 || size > length)
        {
            throw new InvalidDataException($"The list's size {size} does not fit its array of {length} entries.");
        }
    }
}
