using System.Text.Json;
using Pastorio.Content.Nrbf;

namespace Pastorio.Content.Building;

/// <summary>
/// Reads a design table written as readable JSON (an array of row objects, the columns in declaration
/// order, every row with every column) into rows of the table tool's class <c>DataForm.&lt;Table&gt;</c>.
/// Columns are stored as auto-property backing fields, except the plain list members; numbers are
/// 32-bit integers, strings and null are texts, arrays of numbers are <c>int[]</c> and the known nested
/// members are lists of rows or of integers.
/// </summary>
public static class TableJson
{
    public const string ClassPrefix = "DataForm.";

    /// <summary>The members the table tool stores under their own names, with the class of their rows (null for integers).</summary>
    private static readonly Dictionary<string, string?> PlainListMembers = new(StringComparer.Ordinal)
    {
        ["DetailDataList"] = "BuildingDetailData",
        ["LimitDataList"] = "BuildingLimitData",
        ["ObjectList"] = null,
    };

    public static NrbfRowList Read(string tableName, string json)
    {
        using var document = JsonDocument.Parse(json);
        return ReadRows(tableName, document.RootElement);
    }

    public static string BackingFieldName(string column) => "<" + column + ">k__BackingField";

    private static NrbfRowList ReadRows(string className, JsonElement array)
    {
        if (array.ValueKind != JsonValueKind.Array)
        {
            throw new InvalidDataException($"Table '{className}' must be an array of rows.");
        }

        var rows = array.EnumerateArray().ToList();
        var rowClass = rows.Count == 0 ? new NrbfRowClass(ClassPrefix + className, []) : ClassOf(className, rows);
        var result = new List<NrbfRow>();
        foreach (var row in rows)
        {
            result.Add(ReadRow(rowClass, row));
        }

        return new NrbfRowList(rowClass, result);
    }

    private static NrbfRowClass ClassOf(string className, List<JsonElement> rows)
    {
        var members = new List<NrbfMember>();
        foreach (var property in rows[0].EnumerateObject())
        {
            var column = property.Name;
            if (PlainListMembers.TryGetValue(column, out var nested))
            {
                members.Add(nested is null
                    ? new NrbfMember(column, NrbfMemberKind.Int32List)
                    : new NrbfMember(column, NrbfMemberKind.RowList, NestedClass(nested, rows, column)));
                continue;
            }

            members.Add(new NrbfMember(BackingFieldName(column), KindOf(className, column, rows)));
        }

        return new NrbfRowClass(ClassPrefix + className, members);
    }

    /// <summary>The nested row class, from the first nested row any row carries.</summary>
    private static NrbfRowClass NestedClass(string className, List<JsonElement> rows, string column)
    {
        var nestedRows = rows.SelectMany(row => row.GetProperty(column).EnumerateArray()).ToList();
        return nestedRows.Count == 0 ? new NrbfRowClass(ClassPrefix + className, []) : ClassOf(className, nestedRows);
    }

    private static NrbfMemberKind KindOf(string className, string column, List<JsonElement> rows)
    {
        var kinds = rows.Select(row => row.TryGetProperty(column, out var value) ? value.ValueKind : JsonValueKind.Undefined).Distinct().ToList();
        if (kinds.All(kind => kind is JsonValueKind.String or JsonValueKind.Null))
        {
            return NrbfMemberKind.String;
        }

        if (kinds.All(kind => kind == JsonValueKind.Number))
        {
            return NrbfMemberKind.Int32;
        }

        if (kinds.All(kind => kind == JsonValueKind.Array))
        {
            return NrbfMemberKind.Int32Array;
        }

        throw new InvalidDataException($"Column '{column}' of '{className}' mixes kinds of values ({string.Join(", ", kinds)}).");
    }

    private static NrbfRow ReadRow(NrbfRowClass rowClass, JsonElement row)
    {
        var values = new object?[rowClass.Members.Count];
        var columns = row.EnumerateObject().ToList();
        if (columns.Count != values.Length)
        {
            throw new InvalidDataException($"Every row of '{rowClass.ClassName}' must have the same {values.Length} columns.");
        }

        for (var i = 0; i < values.Length; i++)
        {
            var member = rowClass.Members[i];
            var value = columns[i].Value;
            if (StoredName(columns[i].Name) != member.Name)
            {
                throw new InvalidDataException($"Rows of '{rowClass.ClassName}' must list their columns in one order ('{columns[i].Name}' at {i}).");
            }

            values[i] = member.Kind switch
            {
                NrbfMemberKind.Int32 => value.GetInt32(),
                NrbfMemberKind.String => value.ValueKind == JsonValueKind.Null ? null : value.GetString(),
                NrbfMemberKind.Int32Array => value.EnumerateArray().Select(item => item.GetInt32()).ToArray(),
                NrbfMemberKind.Int32List => value.EnumerateArray().Select(item => item.GetInt32()).ToList(),
                NrbfMemberKind.RowList => new NrbfRowList(member.NestedClass!, value.EnumerateArray().Select(item => ReadRow(member.NestedClass!, item)).ToList()),
                _ => throw new InvalidDataException($"Unknown member kind of '{member.Name}'."),
            };
        }

        return new NrbfRow(rowClass, values);
    }

    private static string StoredName(string column) => PlainListMembers.ContainsKey(column) ? column : BackingFieldName(column);
}
