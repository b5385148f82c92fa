/*
 * Gathers the row record types by reflection and checks that their columns keep their values when
 * written and loaded again. The theory passes record names, and each name is resolved to its type
 * and handed to the generic RoundTrip. That method makes two rows of seeded values, encodes them
 * with NrbfRowListWriter, decodes them with Serializer and compares both sides as text. A separate
 * fact matches the record types against the table classes by name.
 */
using System.Reflection;
using Pastorio.Content.Nrbf;

namespace Pastorio.Game.Tests.Data;

/// <summary>Every row record written with the row-list writer and read back through the loader.</summary>
public class RowRecordRoundTripTests
{
    public static TheoryData<string> RowRecords()
    {
        var data = new TheoryData<string>();
        foreach (var type in RowRecordTypes())
        {
            // Only the simple name travels to the theory, which finds the type again with Single,
            // so two records sharing a name in different namespaces would fail there.
            data.Add(type.Name);
        }

        return data;
    }

    [Fact]
    public void Every_design_table_has_a_row_record_and_a_table_class()
    {
        var forms = RowRecordTypes().Where(t => t.Namespace == "Pastorio.Data.DataForm").Select(t => t.Name).ToHashSet();
        var tables = typeof(DataTableBase<>).Assembly.GetTypes()
            .Where(t => t.Namespace == "Pastorio.Data.DataTable" && !t.IsAbstract && !t.IsNested)
            .Select(t => t.Name).ToList();

        // The count is fixed, so adding or removing a table class means changing it here too.
        Assert.Equal(102, tables.Count);
        Assert.All(tables, name => Assert.Contains(name, forms));
        // The two excluded records are element types of nested lists and have no table class;
        // every other form must pair with a table.
        Assert.Equal(tables.Order(), forms.Except(["BuildingDetailData", "BuildingLimitData"]).Order());
    }

    [Theory]
    [MemberData(nameof(RowRecords))]
    public void Every_column_survives_a_round_trip(string recordName)
    {
        var type = RowRecordTypes().Single(t => t.Name == recordName);
        // The type is known only at run time, so the generic method is closed by reflection, and
        // the binding flags are needed because RoundTrip is private and static.
        typeof(RowRecordRoundTripTests).GetMethod(nameof(RoundTrip), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(type).Invoke(null, null);
    }

    private static void RoundTrip<T>() where T : class, IRowRecord<T>, new()
    {
        var rowClass = RowStreams.ClassOf<T>();
        var seed = 1;
        // The seed runs on from the first row into the second, so swapped rows show up: with three
        // Int32 columns they hold 4, 11, 18 and 25, 32, 39.
        var rows = new List<NrbfRow> { new(rowClass, Values(rowClass, ref seed)), new(rowClass, Values(rowClass, ref seed)) };
        var bytes = NrbfRowListWriter.ToBytes(new NrbfRowList(rowClass, rows));

        var read = Serializer.DecodeStream<T>(bytes);

        Assert.Equal(2, read.Count);
        for (var r = 0; r < rows.Count; r++)
        {
            var columns = T.RowMap.Columns;
            for (var c = 0; c < columns.Count; c++)
            {
                // Columns are matched by position, which works because ClassOf lists the members
                // in row map order.
                Assert.Equal(Flatten(rows[r].Values[c]), Flatten(columns[c].GetValue(read[r])));
            }
        }
    }

    private static object?[] Values(NrbfRowClass rowClass, ref int seed)
    {
        var values = new object?[rowClass.Members.Count];
        for (var i = 0; i < values.Length; i++)
        {
            var member = rowClass.Members[i];
            values[i] = member.Kind switch
            {
                NrbfMemberKind.Int32 => seed * 7 - 3,
                NrbfMemberKind.String => "text " + seed,
                NrbfMemberKind.Int32Array => new[] { seed, -seed, int.MaxValue },
                NrbfMemberKind.Int32List => new List<int> { seed, seed + 1 },
                NrbfMemberKind.RowList => new NrbfRowList(member.NestedClass!, [new NrbfRow(member.NestedClass!, Values(member.NestedClass!, ref seed))]),
                _ => throw new ArgumentOutOfRangeException(nameof(rowClass)),
            };
            // A nested row has already advanced the shared seed once per member of its own; this
            // step then counts the list column itself.
            seed++;
        }

        return values;
    }

    /// <summary>A comparable text of a value: nested rows through their columns, lists element by element.</summary>
    private static string Flatten(object? value) => value switch
    {
        null => "null",
        string text => "'" + text + "'",
        NrbfRowList list => "[" + string.Join(";", list.Rows.Select(row => string.Join(",", row.Values.Select(Flatten)))) + "]",
        List<DataForm.BuildingDetailData> details => "[" + string.Join(";", details.Select(d => string.Join(",", DataForm.BuildingDetailData.RowMap.Columns.Select(c => Flatten(c.GetValue(d)))))) + "]",
        List<DataForm.BuildingLimitData> limits => "[" + string.Join(";", limits.Select(l => string.Join(",", DataForm.BuildingLimitData.RowMap.Columns.Select(c => Flatten(c.GetValue(l)))))) + "]",
        System.Collections.IEnumerable items => "(" + string.Join(",", items.Cast<object?>().Select(Flatten)) + ")",
        _ => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "?",
    };

    /// <summary>
    /// Abstract types are left out because RoundTrip needs a type it can construct.
    /// </summary>
    private static IEnumerable<Type> RowRecordTypes() =>
        typeof(Language).Assembly.GetTypes().Where(t => !t.IsAbstract && t.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IRowRecord<>)));
}
