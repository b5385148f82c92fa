using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>A row of the egg decoration reward list: the count that reaches the reward, the reward and the reached mark.</summary>
public class UIWrapEggDecoRewardItem : UIWrapItem
{
    public const string FirstBackground = "collection_base_11", LastBackground = "collection_base_14", EvenBackground = "collection_base_13", OddBackground = "collection_base_12";

    public Label? _index;
    public Label? _name;
    public UIContentsBase.GoodsInfo? _reward;
    public GameObject? _getReward;
    public UISprite? _backGround;

    /// <summary>Row <paramref name="index"/> of <paramref name="last"/> + 1 shows the reward row; hidden without one.</summary>
    public void Set(DataForm.EggDecorationCollectionData? data, int index, int last)
    {
        GameObject.SetActive(data is not null);
        if (data is null) return;
        if (_index is not null) _index.Text = data.CollectionCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_backGround is not null) _backGround.SpriteName = GetBackground(index, last);
        GoodsBase goods = GetReward(data);
        DrawGoodsName(_name, goods);
        DrawOneGoods(_reward?._sprite, _reward?._label, goods, eIconType.White, true);
        _reward?._grid?.Reposition();
        SetActive(_getReward, (GameInfo.Instance?._EggDecoMastery.GetRegistrationCount() ?? 0) >= data.CollectionCount);
    }

    /// <summary>The first row's frame, the last row's, then the even and the odd rows'.</summary>
    public static string GetBackground(int index, int last) =>
        index == 0 ? FirstBackground : index == last ? LastBackground : index % 2 == 0 ? EvenBackground : OddBackground;

    public static GoodsBase GetReward(DataForm.EggDecorationCollectionData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new GoodsBase
        {
            _cash = data.RewardCash,
            _gold = data.RewardGold,
            _love = data.RewardLove,
            _coin = data.RewardCoin,
            _crown = data.RewardCrown,
            _egg = data.RewardEgg,
            _productNo = data.RewardObjectNo,
            _amount = data.RewardAmount,
        };
    }
}
