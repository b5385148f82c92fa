namespace Pastorio.Content.Nrbf;

/// <summary>The member shapes the row-list writer can emit.</summary>
public enum NrbfMemberKind
{
    /// <summary>A 32-bit signed integer, written inline.</summary>
    Int32,

    /// <summary>A string or null; written inline the first time and by reference when repeated.</summary>
    String,

    /// <summary>An <c>int[]</c> (or null), written as a referenced single-dimension primitive array.</summary>
    Int32Array,

    /// <summary>A nested generic list of rows of another class (or null).</summary>
    RowList,

    /// <summary>A nested generic list of 32-bit integers (or null).</summary>
    Int32List,
}
