using System.Collections;
using Pastorio.Content.Building;
using Pastorio.Content.Nrbf;

namespace Pastorio.LocalServer.Rules;

/// <summary>
/// The rows of one design table as the content builder reads them for the client (<see cref="TableJson"/>),
/// with their integer columns found by name.
/// </summary>
internal sealed class TableRows : IEnumerable<TableRows.Row>
{
    private readonly NrbfRowList _rows;
    private readonly Dictionary<string, int> _columns = new(StringComparer.Ordinal);

    private TableRows(NrbfRowList rows)
    {
        _rows = rows;
        for (int i = 0; i < rows.RowClass.Members.Count; i++) _columns[rows.RowClass.Members[i].Name] = i;
    }

    /// <summary>The table's rows; none when the file is not there.</summary>
    public static TableRows Read(string path, string tableName) =>
        new(File.Exists(path) ? TableJson.Read(tableName, File.ReadAllText(path)) : new NrbfRowList(new NrbfRowClass(TableJson.ClassPrefix + tableName, []), []));

    public Dictionary<int, T> ToDictionary<T>(string key, Func<Row, T> make)
    {
        var result = new Dictionary<int, T>();
        foreach (Row row in this) result.TryAdd(row.Int(key), make(row)); // the first row of a key counts, as the client's lookups
        return result;
    }

    public IEnumerator<Row> GetEnumerator()
    {
        foreach (NrbfRow row in _rows.Rows) yield return new Row(this, row);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>One row of the table.</summary>
    public readonly struct Row
    {
        private readonly TableRows _table;
        private readonly NrbfRow _row;

        internal Row(TableRows table, NrbfRow row)
        {
            _table = table;
            _row = row;
        }

        /// <summary>The integer of a column; 0 when the table has no such column.</summary>
        public int Int(string column) =>
            _table._columns.TryGetValue(TableJson.BackingFieldName(column), out int index) && _row.Values[index] is int value ? value : 0;
    }
}
