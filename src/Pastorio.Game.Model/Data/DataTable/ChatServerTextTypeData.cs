namespace Pastorio.Data.DataTable;

/// <summary>The colour of each kind of chat line, as a colour tag of the label markup.</summary>
public sealed class ChatServerTextTypeData : DataTableBase<DataForm.ChatServerTextTypeData>
{
    /// <summary>The text type whose row stands in for a type without one.</summary>
    public const int DefaultTextType = (int)ChatDefine.eTextColorType.Default;

    /// <summary>The tag used when neither the type nor the default type has a row.</summary>
    public const string WhiteColorTag = "[FFFFFFFF]";

    public DataForm.ChatServerTextTypeData? GetChatTextTypeDataByNo(int typeNo) =>
        FindByKey(typeNo, static row => row.TextType);

    /// <summary>
    /// The row's red, green, blue and alpha as "[RRGGBBAA]" in upper-case hexadecimal; a type without a
    /// row takes the default type's colour, and white when that row is missing too.
    /// </summary>
    public string GetChatTextColor(int typeNo)
    {
        var row = GetChatTextTypeDataByNo(typeNo) ?? GetChatTextTypeDataByNo(DefaultTextType);
        return row is null
            ? WhiteColorTag
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, "[{0:X2}{1:X2}{2:X2}{3:X2}]", row.Red, row.Green, row.Blue, row.Alpha);
    }

    /// <summary>The colour tag of that kind of chat line.</summary>
    public string GetChatTextColor(ChatDefine.eTextColorType type) => GetChatTextColor((int)type);
}
