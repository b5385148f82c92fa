using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>One level of a multiple-produce building: "{0}Lv" and the goods one collection gives there.</summary>
public class UIWrapPopupRewardMultipleProduceItem : UIWrapItem
{
    public Label? _level;
    public List<UIContentsBase.GoodsInfo> _rewards = [];

    /// <summary>Shows the row's level and goods; without a row the item is hidden.</summary>
    public void Set(DataForm.BuildingMultipleProduce? row)
    {
        GameObject.SetActive(row is not null);
        if (row is null) return;
        if (_level is not null) _level.Text = Utils.SafeFormat("{0}Lv", row.UpgradeLv);
        for (int i = 0; i < _rewards.Count; i++) SetActive(_rewards[i]._go, false);
        DrawGoods(_rewards, row.ToGoods(), eIconType.White, true);
    }
}
