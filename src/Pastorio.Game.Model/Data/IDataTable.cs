namespace Pastorio.Data;

/// <summary>What the registry needs of every design table.</summary>
public interface IDataTable
{
    /// <summary>Empties the row list in place; the table object stays registered.</summary>
    void Reset();

    /// <summary>The number of rows.</summary>
    int Count();

    /// <summary>Replaces the rows by those of the named data file of the package <c>dbdata</c>.</summary>
    void SetDataTable(string fileName);

    /// <summary>True when the last <see cref="SetDataTable"/> found a data file it could not read (the table then has no rows).</summary>
    bool IsUnreadable { get; }
}
