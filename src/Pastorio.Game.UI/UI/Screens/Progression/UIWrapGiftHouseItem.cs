namespace Pastorio.UI.Screens.Progression;

/// <summary>A row of the gift house's grid: three gift cells, framed apart above the player's level.</summary>
public class UIWrapGiftHouseItem : UIWrapItem
{
    public const string ReachedFrame = "sub_box_0";
    public const string LockedFrame = "sub_box_1";
    public const string LevelFormat = "Lv.{0}";

    /// <summary>The grey of a frame above the player's level, so that the placeholder art shows it apart.</summary>
    public static readonly Color LockedTint = new(0.6f, 0.6f, 0.6f);

    public enum eGiftHouseRewardType
    {
        Cash = 1,
        Gold = 2,
        Love = 3,
        Coin = 4,
        Buff = 50,
        Object = 100,
    }

    public List<UIWrapGiftHouseItem_Contents> _items = [];

    /// <summary>The goods a gift gives: the currency by type, else its product (a buff's duration in seconds, or one).</summary>
    public static GoodsBase GetReward(GiftHouseInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        return (eGiftHouseRewardType)info.Type switch
        {
            eGiftHouseRewardType.Cash => new GoodsBase { _cash = info.Value },
            eGiftHouseRewardType.Gold => new GoodsBase { _gold = info.Value },
            eGiftHouseRewardType.Love => new GoodsBase { _love = info.Value },
            eGiftHouseRewardType.Coin => new GoodsBase { _coin = info.Value },
            eGiftHouseRewardType.Buff => new GoodsBase { _productNo = info.Value, _amount = BuffSeconds(info.Value) },
            _ => new GoodsBase { _productNo = info.Value, _amount = 1 },
        };
    }

    /// <summary>A buff product's duration in seconds: its table row's minutes × 60, 0 without a row.</summary>
    public static int BuffSeconds(int productNo) => (DBTableData.GetTable<DataTable.BuffData>()?.GetData(productNo)?.Time ?? 0) * 60;

    public void Set(GiftHouseInfo? info, int index, Action? onTap)
    {
        if (index < 0 || index >= _items.Count) return;
        UIWrapGiftHouseItem_Contents cell = _items[index];
        cell.GameObject.SetActive(info is not null);
        if (info is null) return;
        if (cell._limitLv is not null) cell._limitLv.Text = string.Format(LevelFormat, info.Lv);
        cell._button?.OnClick.Set(onTap);
        DrawOneGoods(cell._image, cell._amount, GetReward(info), eIconType.White, true);
        if (cell._backGround is not null)
        {
            bool reached = CharInfo.Instance._Status.Lv >= info.Lv;
            cell._backGround.SpriteName = reached ? ReachedFrame : LockedFrame;
            cell._backGround.Color = reached ? Color.White : LockedTint;
        }
        SetActive(cell._take, info.Reward == 1);
    }
}
