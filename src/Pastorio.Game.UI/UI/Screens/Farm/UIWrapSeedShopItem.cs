/*
 * Fills one row of the seed shop from a table entry. Set picks the seed block or the take-out
 * block by the sign of SeedNo, and for a seed draws name, time, buffed reward and price. The price
 * goes through UIWrapProductShopItem.DrawPrice, so it follows the same rules as in the fish and
 * forest rows.
 */
using System.Globalization;
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Farm;

/// <summary>One row of the seed shop: a seed with its time, buffed harvest and price (red when unaffordable), or the take-out row.</summary>
public class UIWrapSeedShopItem : UIWrapItem
{
    /// <summary>
    /// DrawPrice in UIWrapProductShopItem puts the finished price text into {0}, so an unaffordable
    /// 500 becomes [c][bb3612]500[-][/c].
    /// </summary>
    public const string RedFormat = "[c][bb3612]{0}[-][/c]";

    public UIWrapSeedShopItem_Contents _contents = new();

    public void Set(DataForm.SeedShop? row, int farmCount, Action? onClick)
    {
        GameObject.SetActive(row is not null);
        if (row is null) return;
        // A positive SeedNo shows the seed block, a negative one the take-out block, and 0
        // neither.
        SetActive(_contents._shopInfo, row.SeedNo > 0);
        SetActive(_contents._takeOut, row.SeedNo < 0);
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        if (row.SeedNo > 0)
        {
            DrawObject(_contents._image, row.SeedNo, 1f, 1, true);
            if (_contents._name is not null) _contents._name.Text = TextData.GetProductName(row.SeedNo);
            if (_contents._interval is not null) _contents._interval.Text = string.Format(CultureInfo.InvariantCulture, "{0}min", row.GrowthTime);
            if (GameInfo.Instance is { } game) DrawGoods(_contents._reward, game._Buff.GetRewardSumBuff(row), eIconType.Black, true);
            _contents._rewardGrid?.Reposition();
            DrawPrice(UISeedShop.GetPrice(row, farmCount));
        }
        // A null onClick leaves the handler of an earlier call in place.
        if (onClick is not null) _contents._button?.OnClick.Set(onClick);
    }

    private void DrawPrice(GoodsBase price) => UIWrapProductShopItem.DrawPrice(this, _contents._price, price);

    public class UIWrapSeedShopItem_Contents
    {
        public readonly List<Label> _nonExcuteLabel = [];
        public GameObject? _shopInfo;
        public GameObject? _takeOut;
        public Label? _name;
        public Label? _interval;
        public UISprite? _image;
        public readonly List<UIContentsBase.GoodsInfo> _reward = [];
        public Table? _rewardGrid;
        public UIContentsBase.GoodsInfo _price = new();
        public Pastorio.Engine.UI.Button? _button;
    }
}
