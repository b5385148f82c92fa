/*
 * Keeps each kind of package in its own list or record and answers the screens' questions from
 * them on demand. The Init and Update methods replace that content as a whole, and those that call
 * ProductionHud.RegisterTimer also enter the object for the tick that runs OnUpdate. OnUpdate
 * lowers the remaining times inside the held records, so a later query sees the current time
 * without a new reply. Clear empties every kind but does not touch the timer registration, so
 * OnUpdate has to work with empty lists and an absent subscription.
 */
namespace Pastorio.State.Shops;

/// <summary>
/// The packages on offer: paid packages, the flat-rate daily-reward subscription, the two level-up
/// packages Ben and Ren, the surprise package of limited time and the free packages that reset. Their
/// countdowns run once a second; nothing happens when one runs out, the screens read the counts.
/// </summary>
public partial class Package : ITimer
{
    /// <summary>From this many days left a flat-rate subscription can neither be bought again nor extended.</summary>
    public const int FlatRateRenewDays = 16;

    private const int SecondsPerDay = 86400;

    private readonly List<PackageInfo> _package = [];
    /// <summary>
    /// Loaded on first need by InitPackage or RewardTable and dropped by ClearPackage, after which
    /// the next use loads it again.
    /// </summary>
    private DataTable.PackageRewardData? _packageRewardData;
    private FlatRateInfo? _flatRateInAppInfo;
    private readonly List<FlatRateRewardInfo> _flat = [];
    private readonly List<LevelupPackageInfo> _ben = [];
    private readonly List<LevelupPackageInfo> _ren = [];

    /// <summary>
    /// Read at each call, so a level-up changes the answers below without the lists being sent
    /// again.
    /// </summary>
    private static int PlayerLv => CharInfo.Instance._Status.Lv;

    public void Clear()
    {
        ClearPackage();
        ClearFlatRatePackage();
        ClearLevelUpPackage();
        ClearSurprisePackage();
        ClearFreePackage();
    }

    public void ClearPackage()
    {
        _package.Clear();
        _packageRewardData = null;
    }

    /// <summary>Replaces the paid packages, loads the reward table when none is held and joins the one-second tick.</summary>
    public void InitPackage(List<PackageInfo>? list)
    {
        _package.Clear();
        if (list != null) _package.AddRange(list);
        _packageRewardData ??= DBTableData.GetTable<DataTable.PackageRewardData>();
        ProductionHud.RegisterTimer(this);
    }

    public bool IsExistPackage(int productNo) => GetPackageInfo(productNo) != null;

    public PackageInfo? GetPackageInfo(int productNo) => _package.Find(p => p.ProductNo == productNo);

    /// <summary>
    /// An unknown product gives false. The level bound is inclusive and the purchase bound is not:
    /// with MaxPurchaseCount 3, a count of 2 passes and 3 fails.
    /// </summary>
    public bool IsEnableBuyPackage(int productNo) =>
        GetPackageInfo(productNo) is { } info && PlayerLv >= info.BeginLv && info.PurchaseCount < info.MaxPurchaseCount;

    /// <summary>
    /// Goes from product number to the held package and from its PackageNo to the reward table; an
    /// unknown product gives null before the table is touched.
    /// </summary>
    public DataForm.PackageRewardData? GetPackageReward(int productNo) =>
        GetPackageInfo(productNo) is { } info ? RewardTable().GetReward(info.PackageNo) : null;

    public DataForm.PackageRewardData? GetCustomPackageReward(int productNo) => GetPackageReward(productNo);

    private DataTable.PackageRewardData RewardTable() => _packageRewardData ??= DBTableData.GetTable<DataTable.PackageRewardData>();

    public void ClearFlatRatePackage()
    {
        _flatRateInAppInfo = null;
        _flat.Clear();
    }

    public void UpdateFlatRateInApp(FlatRateInfo? info, List<FlatRateRewardInfo>? list)
    {
        _flatRateInAppInfo = info;
        _flat.Clear();
        if (list != null) _flat.AddRange(list);
    }

    public FlatRateInfo? GetFlatRateInAppInfo() => _flatRateInAppInfo;

    public List<FlatRateRewardInfo> GetFlatRateInAppList() => _flat;

    /// <summary>
    /// Needs both the record and at least one reward row; a record with an empty list counts as not
    /// bought.
    /// </summary>
    public bool IsBuyFlatRateInApp() => _flatRateInAppInfo != null && _flat.Count > 0;

    /// <summary>The days left of the subscription; a started day counts whole.</summary>
    public int GetFlatRateRemainDay()
    {
        // 90000 seconds is one whole day and 3600 over, so 2 days; exactly 86400 gives 1. No
        // subscription, zero or a time just below zero gives 0.
        int remain = _flatRateInAppInfo?.RemainTime ?? 0;
        return remain / SecondsPerDay + (remain % SecondsPerDay > 0 ? 1 : 0);
    }

    /// <summary>
    /// With a subscription held, 1296000 seconds is 15 days and passes; one second more counts as
    /// 16 and fails.
    /// </summary>
    public bool IsEnableBuyFlatRateInApp() => !IsBuyFlatRateInApp() || GetFlatRateRemainDay() < FlatRateRenewDays;

    /// <summary>
    /// Does not ask whether a subscription is held: without one the days are 0 and the answer is
    /// true.
    /// </summary>
    public bool IsEnableExtensionFlatRateInApp() => GetFlatRateRemainDay() < FlatRateRenewDays;

    public FlatRateRewardInfo? GetTodayFlatRateInApp() =>
        _flatRateInAppInfo is { } info ? _flat.Find(r => r.Day == info.RewardDay) : null;

    /// <summary>
    /// Marks the held row itself, so GetFlatRateInAppList shows it as taken at once; without a row
    /// for the current RewardDay nothing changes.
    /// </summary>
    public void GetRewardFlatRateInApp()
    {
        if (GetTodayFlatRateInApp() is { } today) today.IsReward = 1;
    }

    public void ClearLevelUpPackage()
    {
        _ben.Clear();
        _ren.Clear();
    }

    public void UpdateLevelUpInApp(List<LevelupPackageInfo>? ben, List<LevelupPackageInfo>? ren)
    {
        ClearLevelUpPackage();
        if (ben != null) _ben.AddRange(ben);
        if (ren != null) _ren.AddRange(ren);
    }

    public List<LevelupPackageInfo> GetBenBoostPackageList() => _ben;

    public List<LevelupPackageInfo> GetRenBoostPackageList() => _ren;

    public bool IsBuyBenBoostPackage() => _ben.Count > 0;

    public bool IsBuyRenBoostPackage() => _ren.Count > 0;

    public bool IsEnableReceiveBenBoostPackage() => IsReceivable(_ben);

    public bool IsEnableReceiveRenBoostPackage() => IsReceivable(_ren);

    /// <summary>
    /// One unreceived step at or below the player's level is enough: at level 12 a step with
    /// TargetLv 10 counts, one with 15 does not.
    /// </summary>
    private static bool IsReceivable(List<LevelupPackageInfo> steps)
    {
        if (steps.Count == 0) return false;
        int lv = PlayerLv;
        return steps.Exists(s => s.IsReceived == 0 && lv >= s.TargetLv);
    }

    /// <summary>The main menu's package badge.</summary>
    public bool IsNewIcon() => IsEnableBuyFreePackage() || IsEnableReceiveBenBoostPackage() || IsEnableReceiveRenBoostPackage();

    public void OnUpdate(int second)
    {
        // Only times above zero are lowered. A step larger than the rest leaves a negative value
        // (1 left, step 3, gives -2), which the > 0 tests treat like zero.
        for (int i = 0; i < _package.Count; i++)
            if (_package[i].RemainTime > 0) _package[i].RemainTime -= second;
        // Needs no null check, because a missing offer is held as an empty SurprisePackageInfo.
        if (_surprisePackage.RemainTime > 0) _surprisePackage.RemainTime -= second;
        if (_flatRateInAppInfo is { RemainTime: > 0 } flat) flat.RemainTime -= second;
        for (int i = 0; i < _freePackage.Count; i++)
            if (_freePackage[i].RemainResetTime > 0) _freePackage[i].RemainResetTime -= second;
    }
}
