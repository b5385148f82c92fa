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
        DrawGoods(_rewards, GetGoods(row), eIconType.White, true);
    }

    /// <summary>The goods of a row: premium currency, gold, love, coins, crowns, eggs, experience and the object with its amount.</summary>
    public static GoodsBase GetGoods(DataForm.BuildingMultipleProduce row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return new GoodsBase
        {
            _cash = row.Cash,
            _gold = row.Gold,
            _love = row.Love,
            _coin = row.Coin,
            _crown = row.Crown,
            _egg = row.Egg,
            _exp = row.Exp,
            _productNo = row.ObjectNo,
            _amount = row.Amount,
        };
    }
}
