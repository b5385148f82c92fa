namespace Pastorio.State.Shops;

public partial class Package
{
    private SurprisePackageInfo _surprisePackage = new();
    private readonly List<PackageRewardInfo> _surprisePackageReward = [];
    private bool _surpriseFetchPending;

    /// <summary>The shop that decides the free-package badge; <see cref="GameInfo"/> sets its own.</summary>
    public Shop? ShopList { get; set; }

    public void ClearSurprisePackage()
    {
        _surprisePackage = new SurprisePackageInfo();
        _surprisePackageReward.Clear();
        _surpriseFetchPending = false;
    }

    /// <summary>Stores the offer and its contents and joins the one-second tick.</summary>
    public void InitSurprisePackage(SurprisePackageInfo? info, List<PackageRewardInfo>? rewards)
    {
        InitSurprisePackageInfo(info);
        UpdateSurprisePackageReward(rewards);
        ProductionHud.RegisterTimer(this);
    }

    public void InitSurprisePackageInfo(SurprisePackageInfo? info) => _surprisePackage = info ?? new SurprisePackageInfo();

    public void UpdateSurprisePackageReward(List<PackageRewardInfo>? rewards)
    {
        _surprisePackageReward.Clear();
        if (rewards != null) _surprisePackageReward.AddRange(rewards);
    }

    public void CompleteBuySurprisePackage() => InitSurprisePackage(null, null);

    /// <summary>
    /// The common block of every reply: an offer arriving while none can be bought fetches its contents;
    /// the held record becomes the new one either way. While a fetch is on its way no second one is sent,
    /// so the fetch's own reply (which carries the block too) cannot start another.
    /// </summary>
    public void UpdateSurprisePackageInfo(SurprisePackageInfo? info)
    {
        if (info == null) return;
        bool fetch = IsGetNewSurprisePackage(info) && !_surpriseFetchPending;
        _surprisePackage = info;
        if (fetch) RequestSurprisePackage();
    }

    public bool IsGetNewSurprisePackage(SurprisePackageInfo info) => !IsEnableBuySurprisePackage() && info.RemainTime > 0;

    public void RequestSurprisePackage()
    {
        if (HttpManager.Instance is not { } http) return;
        _surpriseFetchPending = true;
        http.Request(new Request_GetMemberSurprisePackage(), OnCompleteGetSurprisePackage);
    }

    public void OnCompleteGetSurprisePackage(Response_GetMemberSurprisePackage? reply)
    {
        _surpriseFetchPending = false;
        if (reply == null) return;
        InitSurprisePackage(reply.SurprisePackage, reply.RewardInfo);
        IStateScreens.Current.QueueSurprisePackage(_surprisePackage.ProductNo);
    }

    public SurprisePackageInfo GetSurprisePackageInfo() => _surprisePackage;

    public List<PackageRewardInfo> GetSurprisePackageReward() => _surprisePackageReward;

    public bool IsEnableBuySurprisePackage() =>
        _surprisePackage.PurchaseCount < _surprisePackage.MaxPurchaseCount && _surprisePackage.ProductNo > 0 && _surprisePackage.RemainTime > 0;
}
