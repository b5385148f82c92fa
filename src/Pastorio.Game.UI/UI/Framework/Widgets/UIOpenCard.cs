using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Widgets;

/// <summary>
/// A reward card of the nest-draw and hatch results: shown face down, it shakes after half a second, turns
/// over in one of its two front animations, then shows the eggs and town score gained as a goods HUD and tells
/// its owner. A card without a reward hides itself. A tap on a turned animal or building opens its description.
/// </summary>
public class UIOpenCard : UIBase
{
    /// <summary>How long the face-down card waits before its back animation.</summary>
    public const float BackDelay = 0.5f;

    public GameObject? _back;
    public UISprite? _hatchImage;
    public UISprite? _backGround;
    public GameObject? _backAnimation;
    public GameObject? _fore;
    public UIContentsBase.GoodsInfo? _reward;
    public UISprite? _foreBackground;
    public Transform? _hudPoint;
    public GameObject? _newTag;
    public GameObject? _foreAnimation1;
    public GameObject? _foreAnimation2;
    public Action? _action;
    public GoodsBase? _goods;

    public void Set(int productNo, GoodsBase? goods, Action? action)
    {
        if (goods is null || Utils.GetGoodsType(goods) == eGoodsType.None)
        {
            SetActive(_back, false);
            SetActive(_fore, false);
            SetActive(_fore?.Transform.Parent?.GameObject, false);
            return;
        }
        _goods = goods;
        SetActive(_fore?.Transform.Parent?.GameObject, true);
        SetActive(_back, true);
        SetActive(_fore, false);
        _action = null;
        CancelInvoke(StartBackAnimation);
        Invoke(StartBackAnimation, BackDelay);
        SetCallback(action);
        SetImage(productNo);
        SetBackGround(goods);
        SetReward(goods);
        SetTag(goods);
        SetForeBackGround(goods);
    }

    public void SetImage(int productNo) => DrawObject(_hatchImage, productNo, 1f, 1, true);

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

    public void SetReward(GoodsBase goods) => DrawCardReward(this, _reward, goods);

    /// <summary>The new-reward mark: an animal or a building (not a coin) the player has not registered yet.</summary>
    public void SetTag(GoodsBase goods)
    {
        ArgumentNullException.ThrowIfNull(goods);
        GameInfo? game = GameInfo.Instance;
        int no = goods._productNo;
        bool show = Utils.IsAnimal(no) ? game is not null && !game._AnimalMastery.IsRegistration(no)
            : Utils.IsBuildingExceptCoin(no) && game is not null && !game._ObjectMastery.IsRegistration(no);
        SetActive(_newTag, show);
    }

    public void SetCallback(Action? action) => _action = action;

    public void SetHud(GoodsBase goods)
    {
        ArgumentNullException.ThrowIfNull(goods);
        ShowGoodsHud(_hudPoint, new HudGoodsResult { _egg = goods._egg, _egg_buff = goods._egg_buff, _townScore = goods._townScore });
    }

    public void StartBackAnimation()
    {
        SetActive(_back, true);
        SetActive(_backAnimation, true);
        SetActive(_fore, false);
        SetActive(_foreAnimation1, false);
        SetActive(_foreAnimation2, false);
    }

    public void StartForeAnimation1() => StartForeAnimation(_foreAnimation1, _foreAnimation2);

    public void StartForeAnimation2() => StartForeAnimation(_foreAnimation2, _foreAnimation1);

    public void EndForeAnimation()
    {
        SetActive(_backAnimation, false);
        SetActive(_foreAnimation1, false);
        SetActive(_foreAnimation2, false);
        if (_goods is not null) SetHud(_goods);
        _action?.Invoke();
    }

    /// <summary>Which front animation the back animation ends in: the second for the rare fronts, the first otherwise.</summary>
    public void OnEndBackAnimation()
    {
        if (_goods is not null && GetForeBackGroundName(_goods._productNo) != "luckybag_img_8") StartForeAnimation2();
        else StartForeAnimation1();
    }

    public void OnClickProduct() => OpenDescription(_goods);

    private void StartForeAnimation(GameObject? shown, GameObject? hidden)
    {
        SetActive(_back, false);
        SetActive(_backAnimation, false);
        SetActive(_fore, true);
        SetActive(shown, true);
        SetActive(hidden, false);
        // The reward's row is laid out once its side is shown (a hidden row lays out nothing).
        _reward?._grid?.Reposition();
    }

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

    /// <summary>The reward on a card's front: a product's image and name, or the goods icon and amount with "+".</summary>
    internal static void DrawCardReward(UIBase card, UIContentsBase.GoodsInfo? slot, GoodsBase goods)
    {
        ArgumentNullException.ThrowIfNull(goods);
        if (Utils.GetGoodsType(goods) == eGoodsType.Product)
        {
            card.DrawObject(slot?._sprite, goods);
            DrawGoodsName(slot?._label, goods);
        }
        else
        {
            card.DrawOneGoods(slot?._sprite, slot?._label, goods, eIconType.White, true);
        }
        slot?._grid?.Reposition();
    }

    /// <summary>The goods HUD of a card at its point, on top of the result popup, under an owner id no unit has.</summary>
    internal static void ShowGoodsHud(Transform? point, HudGoodsResult result) =>
        HudManager.Instance?.SetHud(new HudInfo
        {
            _hudType = eHudType.goods_new,
            _parent = point,
            _panelDepth = 901,
            _ownerProductID = Utils.GetRandomID(),
            _goodsResult = result,
        });

    /// <summary>The description popup of an animal or building reward; any other reward opens nothing.</summary>
    internal static void OpenDescription(GoodsBase? goods)
    {
        if (goods is null) return;
        int no = goods._productNo;
        bool animal = Utils.IsAnimal(no);
        if (!animal && !Utils.IsBuilding(no)) return;
        UIManager.Instance.OpenPopup(animal ? eUIType.Popup_Desc_Animal : eUIType.Popup_Desc_Building, new UIPopupDescProductData
        {
            _productNo = no,
            _button1 = new UIPopupButton { _name = GetText(eTextCategory.Info, 5, 1) },
            _button2 = new UIPopupButton { _name = GetText(eTextCategory.Info, 5, 6), _enable = false },
        });
    }

    private static int AnimalGrade(int productNo) => DBTableData.GetTable<DataTable.AnimalShop>().GetData(productNo)?.Grade ?? 0;
}
