namespace Pastorio.UI.Framework;

/// <summary>A notice of the notice queue: its texts, the notice popup to open and the decorative icon pair.</summary>
public class UIPopupNonFunctionData : UIBaseData
{
    public string? _subMessage;
    /// <summary>The notice popup to open.</summary>
    public eUIType _type;
    public eNonFunctionIconType _iconType;
}
