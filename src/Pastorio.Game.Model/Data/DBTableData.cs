namespace Pastorio.Data;

/// <summary>
/// The one place design tables come from. A table is created and read from its data file on its first
/// request and kept, the same object for every later request, until <see cref="Clear"/> (after a data
/// download). Main thread only.
/// </summary>
public sealed class DBTableData : SingletonMono<DBTableData>
{
    private readonly Dictionary<string, IDataTable> _tableList = new(StringComparer.Ordinal);

    /// <summary>
    /// The table of the given class, loaded on first use. A data file that cannot be read gives an empty table
    /// (its log line names the file) that is not registered, so the next request reads the file again.
    /// </summary>
    public static T GetTable<T>() where T : class, IDataTable
    {
        var registry = RequireInstance();
        var key = typeof(T).Name;
        return (T)(registry._tableList.TryGetValue(key, out var table) ? table : Load(key));
    }

    /// <summary>Creates, loads and registers one table; a name already registered keeps its table, an unreadable data file registers nothing.</summary>
    public static void LoadDataTable(string tableName) => Load(tableName);

    private static IDataTable Load(string tableName)
    {
        var table = CreateTableInstance(tableName)
            ?? throw new InvalidOperationException($"No design table is named '{tableName}'.");
        table.SetDataTable(tableName);
        if (!table.IsUnreadable)
        {
            InsertDataTable(tableName, table);
        }

        return RequireInstance()._tableList.GetValueOrDefault(tableName, table);
    }

    public static void LoadDataTable(eDataTableName tableName) => LoadDataTable(tableName.ToString());

    /// <summary>Loads every table of <see cref="eDataTableName"/> in ascending order (an eager preload).</summary>
    public static void LoadDataTable()
    {
        foreach (var name in Enum.GetValues<eDataTableName>())
        {
            LoadDataTable(name);
        }
    }

    /// <summary>A new, empty table of that name, or null when the name names no table.</summary>
    public static IDataTable? CreateTableInstance(string tableName) => DataTableCatalog.Create(tableName);

    public static void InsertDataTable(string tableName, IDataTable table) => RequireInstance()._tableList.TryAdd(tableName, table);

    public static int Count() => Instance?._tableList.Count ?? 0;

    /// <summary>Forgets every table; callers that still hold one keep its old rows.</summary>
    public static void Clear() => Instance?._tableList.Clear();

    private static DBTableData RequireInstance() =>
        Instance ?? throw new InvalidOperationException("The table registry is not available while the application quits.");
}
