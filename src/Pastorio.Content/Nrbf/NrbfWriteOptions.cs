namespace Pastorio.Content.Nrbf;

/// <summary>How the row-list writer lays out its records.</summary>
public sealed record NrbfWriteOptions
{
    /// <summary>The table tool's library, which every row class names.</summary>
    public const string ToolLibrary = "Rowsmith, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    public static NrbfWriteOptions Default { get; } = new();

    public string Library { get; init; } = ToolLibrary;

    /// <summary>Write rows inside the array record instead of as referenced records after it.</summary>
    public bool RowsInline { get; init; }

    /// <summary>Write a string equal to one written before as a reference to it.</summary>
    public bool ShareStrings { get; init; } = true;
}
