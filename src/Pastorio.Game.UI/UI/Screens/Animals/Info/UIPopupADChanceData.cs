namespace Pastorio.UI.Screens.Animals.Info;

/// <summary>Parameters of the advert offer: the question's buttons and the kind of advert chance offered.</summary>
public class UIPopupADChanceData : UIPopupQuestionData
{
    public ADChance.eADType _type;
}
