using System.Reflection.Metadata;

namespace Pastorio.Data;

/// <summary>
/// Decides which class names of a table stream the client accepts. Nothing is resolved to a type:
/// a row is accepted only when its class name is exactly the expected row record's name and its
/// library is the table tool's library; every other class is refused.
/// </summary>
public static class CustomizedDataBinder
{
    /// <summary>The library the table tool writes its row classes into.</summary>
    public const string ToolLibrary = "Rowsmith, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>The part of <see cref="ToolLibrary"/> that identifies the table tool.</summary>
    public const string ToolLibraryMark = "Rowsmith";

    public static bool IsRowClass(TypeName typeName, string expectedClassName)
    {
        if (!string.Equals(typeName.FullName, expectedClassName, StringComparison.Ordinal))
        {
            return false;
        }

        var library = typeName.AssemblyName?.Name;
        return library is not null && library.Contains(ToolLibraryMark, StringComparison.Ordinal);
    }
}
