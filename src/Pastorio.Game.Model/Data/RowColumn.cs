using System.Formats.Nrbf;

namespace Pastorio.Data;

/// <summary>
/// One member of a row record: its column name, the name it is stored under and how its value is
/// read from a class record of the stream.
/// </summary>
public abstract class RowColumn<TRow> where TRow : class
{
    protected RowColumn(string name, RowColumnKind kind, bool plainName)
    {
        Name = name;
        Kind = kind;
        PlainName = plainName;
        BackingFieldName = "<" + name + ">k__BackingField";
    }

    /// <summary>The column's own name, as the row record declares it.</summary>
    public string Name { get; }

    /// <summary>The name the table tool gives an auto-property's field: <c>&lt;Name&gt;k__BackingField</c>.</summary>
    public string BackingFieldName { get; }

    public RowColumnKind Kind { get; }

    /// <summary>True when the table tool stores this member under its own name rather than as a backing field.</summary>
    public bool PlainName { get; }

    /// <summary>The member name this column is written under.</summary>
    public string StoredName => PlainName ? Name : BackingFieldName;

    /// <summary>The class name of the nested rows, for <see cref="RowColumnKind.RowList"/> columns.</summary>
    public virtual string? NestedClassName => null;

    /// <summary>The column's value of a row, boxed (used by tooling and tests, not by loading).</summary>
    public abstract object? GetValue(TRow row);

    /// <summary>Finds the member in the record, accepting the backing-field form and the plain form.</summary>
    internal string? FindMember(ClassRecord record)
    {
        if (record.HasMember(BackingFieldName))
        {
            return BackingFieldName;
        }

        return record.HasMember(Name) ? Name : null;
    }

    internal abstract void Read(TRow row, ClassRecord record, string member, RowReadBudget budget);
}
