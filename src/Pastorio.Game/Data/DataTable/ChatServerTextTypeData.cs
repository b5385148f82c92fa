/*
 * Looks up a chat text type's row by its number.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.ChatServerTextTypeData"/> rows.</summary>
public sealed class ChatServerTextTypeData : DataTableBase<DataForm.ChatServerTextTypeData>
{
    /// <summary>
    /// Null for an unlisted type, so callers must check before use.
    /// </summary>
    public DataForm.ChatServerTextTypeData? GetChatTextTypeDataByNo(int typeNo) =>
        FindFirst(typeNo, static (row, key) => row.TextType == key);
}
