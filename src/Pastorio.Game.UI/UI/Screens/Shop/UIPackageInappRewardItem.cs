namespace Pastorio.UI.Screens.Shop;

/// <summary>One line of the package popup's list: goods with their caption (the goods' name without one), or a caution line; no line hides the row.</summary>
public class UIPackageInappRewardItem : UIWrapPopupInAppRewardListItem
{
    public void Set(UIPopupBuyPackageInapp.InAppReward? line)
    {
        SetActive(GameObject, line is not null);
        if (line is not null) Set(line, line._name, 0, 0);
    }
}
