using System.Formats.Nrbf;

namespace Pastorio.Data;

/// <summary>
/// The closed map of one row record: the class name the stream must carry for it and its columns in
/// declaration order. Reading goes by member name, so the order of members in the stream does not
/// matter; a member the stream lacks keeps its default, members the record does not know are ignored.
/// </summary>
public sealed class RowMap<TRow> where TRow : class, new()
{
    private readonly List<RowColumn<TRow>> _columns = new();

    public RowMap(string className)
    {
        ClassName = className;
    }

    /// <summary>The full class name of the row in the stream, for example <c>DataForm.AnimalShop</c>.</summary>
    public string ClassName { get; }

    public IReadOnlyList<RowColumn<TRow>> Columns => _columns;

    public RowMap<TRow> Int(string name, Func<TRow, int> get, Action<TRow, int> set, bool plainName = false)
    {
        _columns.Add(new IntColumn(name, plainName, get, set));
        return this;
    }

    public RowMap<TRow> Text(string name, Func<TRow, string?> get, Action<TRow, string?> set, bool plainName = false)
    {
        _columns.Add(new TextColumn(name, plainName, get, set));
        return this;
    }

    public RowMap<TRow> IntArray(string name, Func<TRow, int[]?> get, Action<TRow, int[]?> set, bool plainName = false)
    {
        _columns.Add(new IntArrayColumn(name, plainName, get, set));
        return this;
    }

    public RowMap<TRow> IntList(string name, Func<TRow, List<int>> get, Action<TRow, List<int>> set, bool plainName = true)
    {
        _columns.Add(new IntListColumn(name, plainName, get, set));
        return this;
    }

    public RowMap<TRow> List<TItem>(string name, Func<TRow, List<TItem>> get, Action<TRow, List<TItem>> set, bool plainName = true)
        where TItem : class, IRowRecord<TItem>, new()
    {
        _columns.Add(new RowListColumn<TItem>(name, plainName, get, set));
        return this;
    }

    /// <summary>Builds one row from a class record after checking that the record is of this row class.</summary>
    public TRow Read(ClassRecord record) => Read(record, ResolveMembers(record), new RowReadBudget(int.MaxValue));

    /// <summary>
    /// The stored name of each column in records laid out like this one (null for a column the record
    /// lacks, which keeps its default). Rows that share class metadata share the answer.
    /// </summary>
    internal string?[] ResolveMembers(ClassRecord record)
    {
        var names = new string?[_columns.Count];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = _columns[i].FindMember(record);
            if (names[i] is null)
            {
                TableLoadLog.MissingMember(ClassName, _columns[i].Name);
            }
        }

        return names;
    }

    /// <summary>Builds one row with member names resolved before (see <see cref="ResolveMembers"/>).</summary>
    internal TRow Read(ClassRecord record, string?[] names, RowReadBudget budget)
    {
        if (!CustomizedDataBinder.IsRowClass(record.TypeName, ClassName))
        {
            throw new InvalidDataException($"Row class '{record.TypeName.AssemblyQualifiedName}' is not the expected '{ClassName}'.");
        }

        var row = new TRow();
        for (var i = 0; i < names.Length; i++)
        {
            var member = names[i];
            if (member is null)
            {
                continue;
            }

            try
            {
                _columns[i].Read(row, record, member, budget);
            }
            catch (Exception ex) when (ex is InvalidOperationException or InvalidCastException)
            {
                throw new InvalidDataException($"Member '{member}' of '{ClassName}' does not hold a value of kind {_columns[i].Kind}.", ex);
            }
        }

        return row;
    }

    private sealed class IntColumn(string name, bool plainName, Func<TRow, int> get, Action<TRow, int> set)
        : RowColumn<TRow>(name, RowColumnKind.Int32, plainName)
    {
        public override object? GetValue(TRow row) => get(row);

        internal override void Read(TRow row, ClassRecord record, string member, RowReadBudget budget) => set(row, record.GetInt32(member));
    }

    private sealed class TextColumn(string name, bool plainName, Func<TRow, string?> get, Action<TRow, string?> set)
        : RowColumn<TRow>(name, RowColumnKind.String, plainName)
    {
        public override object? GetValue(TRow row) => get(row);

        internal override void Read(TRow row, ClassRecord record, string member, RowReadBudget budget) => set(row, record.GetString(member));
    }

    private sealed class IntArrayColumn(string name, bool plainName, Func<TRow, int[]?> get, Action<TRow, int[]?> set)
        : RowColumn<TRow>(name, RowColumnKind.Int32Array, plainName)
    {
        public override object? GetValue(TRow row) => get(row);

        internal override void Read(TRow row, ClassRecord record, string member, RowReadBudget budget)
        {
            var array = record.GetArrayRecord(member);
            if (array is null)
            {
                set(row, null);
                return;
            }

            if (array is not SZArrayRecord<int> ints)
            {
                throw new InvalidDataException($"Member '{member}' is not an array of 32-bit integers.");
            }

            // Rows may share one array, and the table copies each row's array, so every use is charged.
            budget.Charge(ints.Length, "integers");
            set(row, ints.GetArray());
        }
    }

    private sealed class IntListColumn(string name, bool plainName, Func<TRow, List<int>> get, Action<TRow, List<int>> set)
        : RowColumn<TRow>(name, RowColumnKind.Int32List, plainName)
    {
        public override object? GetValue(TRow row) => get(row);

        internal override void Read(TRow row, ClassRecord record, string member, RowReadBudget budget)
        {
            var list = record.GetClassRecord(member);
            set(row, list is null ? new List<int>() : RowListReader.ReadIntList(list, budget));
        }
    }

    private sealed class RowListColumn<TItem>(string name, bool plainName, Func<TRow, List<TItem>> get, Action<TRow, List<TItem>> set)
        : RowColumn<TRow>(name, RowColumnKind.RowList, plainName)
        where TItem : class, IRowRecord<TItem>, new()
    {
        public override string? NestedClassName => TItem.RowMap.ClassName;

        public override object? GetValue(TRow row) => get(row);

        internal override void Read(TRow row, ClassRecord record, string member, RowReadBudget budget)
        {
            var list = record.GetClassRecord(member);
            set(row, list is null ? new List<TItem>() : RowListReader.ReadRows(list, TItem.RowMap, budget));
        }
    }
}
