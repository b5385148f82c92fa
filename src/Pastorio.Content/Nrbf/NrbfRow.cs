namespace Pastorio.Content.Nrbf;

/// <summary>
/// One row to write: its class and one value per member, in the class's member order. Values are
/// <see cref="int"/>, <see cref="string"/> or null, <c>int[]</c> or null, <see cref="NrbfRowList"/> or null,
/// and <c>IReadOnlyList&lt;int&gt;</c> or null for integer lists.
/// </summary>
public sealed class NrbfRow
{
    public NrbfRow(NrbfRowClass rowClass, IReadOnlyList<object?> values)
    {
        if (values.Count != rowClass.Members.Count)
        {
            throw new ArgumentException($"Class '{rowClass.ClassName}' has {rowClass.Members.Count} members but {values.Count} values were given.", nameof(values));
        }

        Class = rowClass;
        Values = values;
    }

    public NrbfRowClass Class { get; }

    public IReadOnlyList<object?> Values { get; }
}
