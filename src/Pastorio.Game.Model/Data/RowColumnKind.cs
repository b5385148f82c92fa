namespace Pastorio.Data;

/// <summary>The value shapes a row member can take in a table data file.</summary>
public enum RowColumnKind
{
    Int32,
    String,
    Int32Array,
    RowList,
    Int32List,
}
