namespace Pastorio.UI.Framework;

/// <summary>Parameters of the advert offer: the kind of advert chance on offer and the yes and no buttons.</summary>
public class UIPopupADChanceData : UIBaseData
{
    public ADChance.eADType _type;
    public UIPopupButton? _okButton;
    public UIPopupButton? _noButton;
}
