namespace Pastorio.State.Shops;

/// <summary>The products of every shop tab as the server lists them, with their sale windows counted down once a second.</summary>
public class Shop : ITimer
{
    /// <summary>The free bell, which the shop list never keeps.</summary>
    public const int _freeBellNo = 26001;

    private readonly List<ShopProductInfo> _list = [];

    public void Clear() => _list.Clear();

    /// <summary>Replaces the list (without the free bell) and joins the one-second tick.</summary>
    public void SetList(List<ShopProductInfo>? list)
    {
        _list.Clear();
        if (list != null)
        {
            _list.AddRange(list);
            _list.RemoveAll(static p => p.ProductNo == _freeBellNo);
        }
        ProductionHud.RegisterTimer(this);
    }

    public List<ShopProductInfo> GetShopList() => _list;

    public List<ShopProductInfo> GetShopList(eShopType type) => _list.FindAll(p => p.Type == (int)type);

    public ShopProductInfo? GetShopItem(int productNo) => _list.Find(p => p.ProductNo == productNo);

    /// <summary>The products a level-up to that level unlocks.</summary>
    public List<ShopProductInfo> GetUnlockShopList(int level) => _list.FindAll(p => p.LimitLv == level);

    public bool IsExistShop(int productNo) => GetShopItem(productNo) != null;

    public bool IsExistShop(int productNo, eShopType type) => _list.Exists(p => p.ProductNo == productNo && p.Type == (int)type);

    public bool IsLimitItem(int productNo) => GetShopItem(productNo)?.IsPermanent == 1;

    public bool IsEventItem(int productNo) => GetShopItem(productNo)?.Tag == 1;

    public void OnUpdate(int second)
    {
        for (int i = 0; i < _list.Count; i++)
        {
            ShopProductInfo p = _list[i];
            if (p.IsPermanent == 0 && p.RemainSecond > 0) p.RemainSecond -= second;
        }
    }
}
