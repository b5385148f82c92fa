using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Widgets;

/// <summary>
/// What the reward cards of the result popups share: a back and a front, each on a background chosen by the
/// reward's rarity, the reward drawn on the front, a tap on the front that opens the reward's description,
/// and, once turned, the goods HUD at the card's point and the owner's action.
/// </summary>
public abstract class UIRewardCard : UIBase
{
    public GameObject? _back;
    public UISprite? _backGround;
    public GameObject? _fore;
    public UIContentsBase.GoodsInfo? _reward;
    public UISprite? _foreBackground;
    public Transform? _hudPoint;
    public Action? _action;
    public GoodsBase? _goods;

    public void SetBackGround(GoodsBase goods)
    {
        ArgumentNullException.ThrowIfNull(goods);
        if (_backGround is not null) _backGround.SpriteName = GetBackGroundName(goods._productNo);
    }

    public void SetForeBackGround(GoodsBase goods)
    {
        ArgumentNullException.ThrowIfNull(goods);
        if (_foreBackground is not null) _foreBackground.SpriteName = GetForeBackGroundName(goods._productNo);
    }

    /// <summary>The reward on the front: a product's image and name, or the goods icon and amount with "+".</summary>
    public void SetReward(GoodsBase goods)
    {
        ArgumentNullException.ThrowIfNull(goods);
        if (Utils.GetGoodsType(goods) == eGoodsType.Product)
        {
            DrawObject(_reward?._sprite, goods);
            DrawGoodsName(_reward?._label, goods);
        }
        else
        {
            DrawOneGoods(_reward?._sprite, _reward?._label, goods, eIconType.White, true);
        }
        _reward?._grid?.Reposition();
    }

    public void SetCallback(Action? action) => _action = action;

    /// <summary>The description popup of an animal or building reward; any other reward opens nothing.</summary>
    public void OnClickProduct()
    {
        if (_goods is null) return;
        int no = _goods._productNo;
        bool animal = Utils.IsAnimal(no);
        if (!animal && !Utils.IsBuilding(no)) return;
        UIManager.Instance.OpenPopup(animal ? eUIType.Popup_Desc_Animal : eUIType.Popup_Desc_Building, new UIPopupDescProductData
        {
            _productNo = no,
            _button1 = new UIPopupButton { _name = GetText(eTextCategory.Info, 5, 1) },
            _button2 = new UIPopupButton { _name = GetText(eTextCategory.Info, 5, 6), _enable = false },
        });
    }

    /// <summary>The goods HUD at the card's point, on top of the result popup, under an owner id no unit has.</summary>
    protected void ShowGoodsHud(HudGoodsResult result) =>
        HudManager.Instance?.SetHud(new HudInfo
        {
            _hudType = eHudType.goods_new,
            _parent = _hudPoint,
            _panelDepth = 901,
            _ownerProductID = Utils.GetRandomID(),
            _goodsResult = result,
        });

    /// <summary>The back of a card: the rarest animals (grades 100, 101, 110) have their own, everything else the common one.</summary>
    public static string GetBackGroundName(int productNo) =>
        Utils.IsAnimal(productNo) && AnimalGrade(productNo) is 100 or 101 or 110 ? "luckybag_img_11" : "luckybag_img_7";

    /// <summary>The front of a card by the reward's rarity: rare animals, grade-50 animals and costly buildings stand out.</summary>
    public static string GetForeBackGroundName(int productNo)
    {
        if (Utils.IsAnimal(productNo))
        {
            return AnimalGrade(productNo) switch
            {
                100 or 101 or 110 => "luckybag_img_10",
                50 => "luckybag_img_9",
                _ => "luckybag_img_8",
            };
        }
        if (Utils.IsBuilding(productNo) && DBTableData.GetTable<DataTable.BuildingShop>().GetDetailData(productNo, 1) is { } detail
            && (detail.Cash >= 100 || detail.Gold > 999999))
        {
            return "luckybag_img_10";
        }
        return "luckybag_img_8";
    }

    private static int AnimalGrade(int productNo) => DBTableData.GetTable<DataTable.AnimalShop>().GetData(productNo)?.Grade ?? 0;
}
