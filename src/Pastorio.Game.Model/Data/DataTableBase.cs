using System.Collections.ObjectModel;

namespace Pastorio.Data;

/// <summary>
/// The shared build of every design table: the rows of one row record in file order, loaded from the
/// table's data file, and first-match lookups over them: scans, or for lookups by equal keys an index
/// made on the first lookup after the rows were loaded. Either way the first row in file order that
/// matches wins.
/// </summary>
public abstract class DataTableBase<TRow> : IDataTable where TRow : class, IRowRecord<TRow>, new()
{
    protected List<TRow> _dataList = new();
    private ReadOnlyCollection<TRow>? _view;
    private Dictionary<Delegate, object>? _indexes;
    private List<TRow>? _indexedRows;
    private int _indexedCount;

    /// <summary>A read-only view of the table's own rows; sorting needs a copy.</summary>
    protected IReadOnlyList<TRow> Rows => _view ??= _dataList.AsReadOnly();

    public void Reset()
    {
        _dataList.Clear();
        _indexes?.Clear();
    }

    public int Count() => _dataList.Count;

    public bool IsUnreadable { get; private set; }

    public virtual void SetDataTable(string fileName)
    {
        IsUnreadable = !Serializer.TryLoadData<TRow>(Serializer.TablePackage, fileName, out var rows);
        ReplaceRows(rows);
    }

    /// <summary>Puts the given rows in place of the table's rows (loading, and tests that build tables in memory).</summary>
    internal virtual void ReplaceRows(List<TRow> rows)
    {
        _dataList = rows;
        _view = null;
        _indexes?.Clear();
    }

    /// <summary>
    /// The first row in file order whose key (<paramref name="keyOf"/>) equals <paramref name="key"/>,
    /// through an index by that key (one per key function; pass a static lambda so it is the same
    /// object every call), or none.
    /// </summary>
    protected TRow? FindByKey<TKey>(TKey key, Func<TRow, TKey> keyOf) where TKey : notnull =>
        Index<TKey, TRow>(keyOf, static (index, key, row) => index.TryAdd(key, row)).GetValueOrDefault(key);

    /// <summary>Every row whose key equals <paramref name="key"/>, in file order, through an index by that key; the list is shared, not a copy.</summary>
    protected IReadOnlyList<TRow> RowsByKey<TKey>(TKey key, Func<TRow, TKey> keyOf) where TKey : notnull =>
        Index<TKey, List<TRow>>(keyOf, static (index, key, row) =>
        {
            if (!index.TryGetValue(key, out var rows)) index[key] = rows = new List<TRow>();
            rows.Add(row);
        }).GetValueOrDefault(key) ?? (IReadOnlyList<TRow>)Array.Empty<TRow>();

    private Dictionary<TKey, TValue> Index<TKey, TValue>(Func<TRow, TKey> keyOf, Action<Dictionary<TKey, TValue>, TKey, TRow> add) where TKey : notnull
    {
        if (!ReferenceEquals(_indexedRows, _dataList) || _indexedCount != _dataList.Count)
        {
            // The rows were replaced or changed in place since the indexes were made.
            _indexes?.Clear();
            _indexedRows = _dataList;
            _indexedCount = _dataList.Count;
        }
        _indexes ??= new Dictionary<Delegate, object>(ReferenceEqualityComparer.Instance);
        if (_indexes.TryGetValue(keyOf, out var made) && made is Dictionary<TKey, TValue> known) return known;
        var index = new Dictionary<TKey, TValue>();
        foreach (var row in _dataList) add(index, keyOf(row), row);
        _indexes[keyOf] = index;
        return index;
    }

    protected TRow? FindFirst<TKey>(TKey key, Func<TRow, TKey, bool> match)
    {
        foreach (var row in _dataList)
        {
            if (match(row, key))
            {
                return row;
            }
        }

        return null;
    }

    protected List<TRow> FindAll<TKey>(TKey key, Func<TRow, TKey, bool> match)
    {
        var result = new List<TRow>();
        foreach (var row in _dataList)
        {
            if (match(row, key))
            {
                result.Add(row);
            }
        }

        return result;
    }

    protected bool Exists<TKey>(TKey key, Func<TRow, TKey, bool> match) => FindFirst(key, match) is not null;
}
