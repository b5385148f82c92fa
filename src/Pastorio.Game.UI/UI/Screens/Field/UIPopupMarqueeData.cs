namespace Pastorio.UI.Screens.Field;

/// <summary>Parameters of the marquee.</summary>
public class UIPopupMarqueeData : UIBaseData;
