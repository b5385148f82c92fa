namespace Pastorio.UI.Framework;

/// <summary>Parameters of the marquee.</summary>
public class UIPopupMarqueeData : UIBaseData;
