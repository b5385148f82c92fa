using System.Collections.ObjectModel;

namespace Pastorio.Data;

/// <summary>
/// The shared build of every design table: the rows of one row record in file order, loaded from the
/// table's data file, and first-match scans over them. Lookups never index; the first row in file
/// order that matches wins.
/// </summary>
public abstract class DataTableBase<TRow> : IDataTable where TRow : class, IRowRecord<TRow>, new()
{
    protected List<TRow> _dataList = new();
    private ReadOnlyCollection<TRow>? _view;

    /// <summary>A read-only view of the table's own rows; sorting needs a copy.</summary>
    protected IReadOnlyList<TRow> Rows => _view ??= _dataList.AsReadOnly();

    public void Reset() => _dataList.Clear();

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
