namespace Pastorio.UI.Screens.Community;

/// <summary>The group and period the ranking screen opens on.</summary>
public class UIPopupRankingData : UIBaseData
{
    public UIRanking.eRankingGroup _group;
    public UIRanking.eRankingType _type;
}
