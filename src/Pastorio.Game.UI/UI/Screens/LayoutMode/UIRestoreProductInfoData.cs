namespace Pastorio.UI.Screens.LayoutMode;

/// <summary>What the placing popups of a new or taken-out unit are opened with.</summary>
public sealed class UIRestoreProductInfoData : UIBaseData
{
    public eRestoreType _restoreType;

    /// <summary>The unconfirmed unit's id, when the caller gave the position.</summary>
    public int productID;
}
