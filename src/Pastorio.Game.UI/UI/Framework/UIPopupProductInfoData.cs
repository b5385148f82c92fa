namespace Pastorio.UI.Framework;

/// <summary>Parameters of the information and shop screens of a unit or product: the product and unit id of the base record.</summary>
public class UIPopupProductInfoData : UIBaseData;
