using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The egg hatchery page: the eggs on sale, then the held eggs the shop does not sell, one a row of a downward
/// list. The player buys eggs (each purchase fills the egg mileage, whose completion grants a reward animal),
/// picks a held kind, chooses how many to hatch (at most <see cref="MaxHatchAmount"/>) and hatches them. The
/// page also shows the mileage, the hatch-bonus buff and the fever mark of the chosen egg, the last two
/// redrawn every second.
/// </summary>
public partial class UIShop_Animal_Hatch : UIShopAnimalListPage, ITimer
{
    /// <summary>The most eggs one hatch takes.</summary>
    public const int MaxHatchAmount = 10;

    /// <summary>The first of the held eggs listed in their own order (14077 to 14080), and the key of any other.</summary>
    public const int FirstOrderedEgg = 14077, OtherEggWeight = 5;

    public GameObject? _enableMileage;
    public GameObject? _disableMileage;
    public UISprite? _rewardImage;
    public Label? _rewardName;
    public Label? _descMileage;
    public Label? _mileagePoint;
    public UIGaugeBarBySlider? _gauge;
    public UISprite? _eggImage;
    public TweenScale? _eggImageTween;
    public Label? _hatch;
    public GameObject? _buff;
    public Label? _buffTime;
    public GameObject? _feverTime;
    public DataTable.AnimalShop? _dbData;
    public int _selectEggNo;
    public int _hatchAmount;
    public int _maxHatchAmount;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _dbData = DBTableData.GetTable<DataTable.AnimalShop>();
    }

    /// <summary>The base step, then the mileage, the buff block, the fever mark and the one-second tick.</summary>
    public override void SetUIProperty()
    {
        base.SetUIProperty();
        RemoveSelectEgg();
        SetEggMileage();
        SetEggBuff();
        SetFeverTime();
        UITimer.Instance.AddTimer(this);
    }

    public override void SetRow(GameObject item, int index, ShopItemInfo? info) =>
        item.GetComponent<UIWrapAnimalHatchItem>()?.Set(index, info, OnClickHatch, OnClickBuy);

    public override void InitCategory() => SetShopCategory(_data?._shopCategory ?? eShopCategory.Animal_Hatch);

    /// <summary>The eggs on sale, then the held eggs not on sale; converted, not sorted.</summary>
    public override List<ShopItemInfo>? GetShopItemList()
    {
        List<ShopProductInfo> list = GetItemList();
        list.AddRange(GetInvenList());
        return ConvertShopItemInfo(list);
    }

    /// <summary>The animals listed under the page's shop type, in shop-list order.</summary>
    public List<ShopProductInfo> GetItemList()
    {
        var list = new List<ShopProductInfo>();
        if (GetShopType() is not { } type) return list;
        for (int i = 0; i < _shopList.Count; i++)
            if (_shopList[i].Type == (int)type && Utils.IsAnimal(_shopList[i].ProductNo)) list.Add(_shopList[i]);
        return list;
    }

    /// <summary>
    /// The held eggs the hatchery does not sell, each entry given its sort key, ordered by the key and for
    /// equal keys from the higher product number to the lower; each as a permanent product of its number.
    /// </summary>
    public List<ShopProductInfo> GetInvenList()
    {
        var held = new List<InvenAmountInfo>();
        if (GameInfo.Instance is not { } game) return [];
        List<InvenAmountInfo> inventory = game._Inventory.GetInventoryList();
        for (int i = 0; i < inventory.Count; i++)
        {
            InvenAmountInfo entry = inventory[i];
            if (!IsInvenHatchItem(entry.ProductNo)) continue;
            entry.Sort = GetSortWeight(entry.ProductNo);
            held.Add(entry);
        }
        held.Sort(static (a, b) => a.Sort != b.Sort ? a.Sort.CompareTo(b.Sort) : b.ProductNo.CompareTo(a.ProductNo));
        return held.ConvertAll(static e => new ShopProductInfo { ProductNo = e.ProductNo, IsPermanent = 1 });
    }

    /// <summary>An animal the hatchery does not sell whose animal row has the egg category.</summary>
    public bool IsInvenHatchItem(int productNo) =>
        Utils.IsAnimal(productNo)
        && !(GameInfo.Instance?._Shop.IsExistShop(productNo, eShopType.Hatchery) ?? false)
        && (_dbData ?? DBTableData.GetTable<DataTable.AnimalShop>()).GetData(productNo) is { } row && Utils.IsEgg(row.Category);

    /// <summary>The sort key of a held egg: 1 to 4 for 14077 to 14080, 5 for any other.</summary>
    public static int GetSortWeight(int productNo) =>
        productNo is >= FirstOrderedEgg and < FirstOrderedEgg + OtherEggWeight - 1 ? productNo - FirstOrderedEgg + 1 : OtherEggWeight;

    /// <summary>Each second: the buff block and the fever mark.</summary>
    public void OnUpdate(int second)
    {
        SetEggBuff();
        SetFeverTime();
    }
}
