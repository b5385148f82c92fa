/*
 * Builds the NRBF writer's classes, rows and lists from typed records by walking their row maps.
 * ClassOf describes the columns, RowOf reads one record's values in the same order, and ListOf
 * joins both for Base64Of to encode. Nested row lists go through the same methods again, so a
 * record and its children are described alike.
 */
using Pastorio.Content.Nrbf;

namespace Pastorio.Game.Tests.Data;

/// <summary>
/// Turns the client's row records into the writer's model through their row maps, so a test can
/// write any table in the data file format and read it back through the loader.
/// </summary>
internal static class RowStreams
{
    public static NrbfRowClass ClassOf<T>() where T : class, IRowRecord<T>, new() => ClassOf(T.RowMap);

    public static NrbfRowClass ClassOf<T>(RowMap<T> map) where T : class, new()
    {
        var members = new List<NrbfMember>();
        foreach (var column in map.Columns)
        {
            // Only a row-list column carries a nested class, and the recursion ends at records
            // without such columns.
            members.Add(new NrbfMember(column.StoredName, KindOf(column.Kind), column.Kind == RowColumnKind.RowList ? NestedClass(column.NestedClassName!) : null));
        }

        return new NrbfRowClass(map.ClassName, members);
    }

    public static NrbfRow RowOf<T>(T row) where T : class, IRowRecord<T>, new() => RowOf(T.RowMap, row);

    public static NrbfRow RowOf<T>(RowMap<T> map, T row) where T : class, new()
    {
        var values = new List<object?>();
        foreach (var column in map.Columns)
        {
            var value = column.GetValue(row);
            // Column values arrive as plain objects, so each nested record type is matched by name
            // to give ListOf its type argument. A null matches no list pattern and passes through
            // unchanged.
            values.Add(value switch
            {
                List<DataForm.BuildingDetailData> details => ListOf(details),
                List<DataForm.BuildingLimitData> limits => ListOf(limits),
                List<int> ints => ints,
                _ => value,
            });
        }

        return new NrbfRow(ClassOf(map), values);
    }

    /// <summary>
    /// The class comes from the type and not from a row, so an empty sequence still gives a list
    /// that describes its columns.
    /// </summary>
    public static NrbfRowList ListOf<T>(IEnumerable<T> rows, int? capacity = null) where T : class, IRowRecord<T>, new() =>
        new(ClassOf<T>(), rows.Select(r => RowOf(r)).ToList(), capacity);

    public static string Base64Of<T>(IEnumerable<T> rows, NrbfWriteOptions? options = null) where T : class, IRowRecord<T>, new() =>
        NrbfRowListWriter.ToBase64(ListOf(rows), options);

    /// <summary>
    /// A new nested record type needs a case here and another in RowOf.
    /// </summary>
    private static NrbfRowClass NestedClass(string className) => className switch
    {
        "DataForm.BuildingDetailData" => ClassOf<DataForm.BuildingDetailData>(),
        "DataForm.BuildingLimitData" => ClassOf<DataForm.BuildingLimitData>(),
        _ => throw new ArgumentException($"No nested row class '{className}'."),
    };

    private static NrbfMemberKind KindOf(RowColumnKind kind) => kind switch
    {
        RowColumnKind.Int32 => NrbfMemberKind.Int32,
        RowColumnKind.String => NrbfMemberKind.String,
        RowColumnKind.Int32Array => NrbfMemberKind.Int32Array,
        RowColumnKind.RowList => NrbfMemberKind.RowList,
        RowColumnKind.Int32List => NrbfMemberKind.Int32List,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
