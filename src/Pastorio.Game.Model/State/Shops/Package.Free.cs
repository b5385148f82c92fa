namespace Pastorio.State.Shops;

public partial class Package
{
    private readonly List<FreePackageInfo> _freePackage = [];

    public void ClearFreePackage() => _freePackage.Clear();

    /// <summary>Replaces the free packages and joins the one-second tick.</summary>
    public void InitFreePackage(List<FreePackageInfo>? list)
    {
        _freePackage.Clear();
        if (list != null) _freePackage.AddRange(list);
        ProductionHud.RegisterTimer(this);
    }

    public bool IsExistFreePackage(int productNo) => GetFreePackageInfo(productNo) != null;

    public FreePackageInfo? GetFreePackageInfo(int productNo) => _freePackage.Find(p => p.ProductNo == productNo);

    public bool IsEnableBuyFreePackage(int productNo) => GetFreePackageInfo(productNo) is { } info && IsOpen(info);

    public List<FreePackageInfo> GetEnableFreePackageList() => _freePackage.FindAll(IsOpen);

    /// <summary>Only the first open free package decides: its product must be listed in the shop.</summary>
    public bool IsEnableBuyFreePackage()
    {
        FreePackageInfo? first = _freePackage.Find(IsOpen);
        return first != null && ShopList?.IsExistShop(first.ProductNo) == true;
    }

    private static bool IsOpen(FreePackageInfo info) => info.SoldOut == 0 && info.RemainResetTime > 0;
}
