using eResult = Pastorio.State.Adverts.ADRewardInfo.eResult;

namespace Pastorio.Platform.Services;

/// <summary>
/// Plays rewarded video adverts of the advertising SDK and reports one reward record per play to the
/// requester. One advert is kept loaded in advance and the next is loaded after every close. With no
/// advert ready, the game's own advert popup opens, the reward is granted at once and, unless an advert
/// is still on its way, a new one is asked for, so that a failed or lost load never leaves the game
/// without adverts.
/// </summary>
public sealed class RewardedAdManager : SingletonMono<RewardedAdManager>
{
    /// <summary>Real seconds after which a load the SDK has not answered counts as lost.</summary>
    public const double LoadTimeoutSeconds = 30;

    public RewardedAd? _adInfo;
    public ADRewardInfo _rewardInfo = new();
    public Action<ADRewardInfo>? _callback;

    private bool _loadAnswered;
    private double _loadStartedAt;

    /// <summary>Starts the SDK with consent directly denied and loads the first advert.</summary>
    public void Init()
    {
        _callback = null;
        _rewardInfo = new ADRewardInfo { _rewardNo = 0, _result = eResult.None };
        AdvertSdk.Configure(GetAdUnitID(), AdvertSdk.ConsentModeDirectlyDenied);
        AdvertSdk.Initialize(GameObject.Name);
        CreateAndLoadRewardedAd();
    }

    public string GetAdUnitID() => GameConfig.Current.AdvertUnitId;

    /// <summary>Plays one advert for the requester; the outcome goes to callback (see the SDK handlers).</summary>
    public void PlayAD(int rewardNo, Action<ADRewardInfo>? callback)
    {
        _rewardInfo = new ADRewardInfo { _rewardNo = rewardNo, _result = eResult.None };
        _callback = callback;
        if (IsAdLoaded())
        {
            _adInfo!.Show();
            return;
        }
        OpenPastorioAds();
    }

    /// <summary>
    /// The fallback: the game's own advert popup, whose button ends the play as a close; the reward is
    /// granted at once, and the next advert is asked for now rather than when the popup's button is pressed.
    /// </summary>
    public void OpenPastorioAds()
    {
        UIManager.Instance.OpenPopup(eUIType.Popup_Fail_Load_AD, new UIPopupFailLoadAdsData
        {
            _button = new UIPopupButton { _action = OnSuccessShowPastorioAds },
        });
        OnEarnedReward();
        if (!IsAdLoading()) CreateAndLoadRewardedAd();
    }

    /// <summary>The game's own advert closed: ends the play as a close, loading only when no advert is loaded or on its way.</summary>
    public void OnSuccessShowPastorioAds(UIBaseData data)
    {
        ReportClose();
        if (!IsAdLoaded() && !IsAdLoading()) CreateAndLoadRewardedAd();
    }

    /// <summary>The kept advert has loaded and can be shown.</summary>
    public bool IsAdLoaded() => _adInfo is not null && _adInfo.IsLoaded();

    /// <summary>The kept advert was asked to load and the SDK has not answered yet, for up to <see cref="LoadTimeoutSeconds"/>.</summary>
    public bool IsAdLoading() =>
        _adInfo is not null && !_loadAnswered && Time.RealtimeSinceStartup - _loadStartedAt < LoadTimeoutSeconds;

    public void InvokeCallback(ADRewardInfo info) => _callback?.Invoke(info);

    public void OnSuccessLoadAds() => _loadAnswered = true;

    /// <summary>
    /// A failure reaches only a play still waiting for its outcome: the load that follows a close can fail
    /// after that play was reported, and must not report it a second time.
    /// </summary>
    public void OnFailLoadAds(string error)
    {
        Log.Warning("The rewarded advert failed to load: " + error);
        _loadAnswered = true;
        ReportWhileWaiting(eResult.FailToLoad);
    }

    public void OnOpeningAds()
    {
    }

    public void OnFailShowAds(string error)
    {
        Log.Warning("The rewarded advert failed to show: " + error);
        ReportWhileWaiting(eResult.FailToShow);
    }

    private void ReportWhileWaiting(eResult result)
    {
        if (_rewardInfo._result != eResult.None) return;
        _rewardInfo._result = result;
        InvokeCallback(_rewardInfo);
    }

    public void OnEarnedReward()
    {
        _rewardInfo._result = eResult.Success;
        InvokeCallback(_rewardInfo);
    }

    /// <summary>A close before the reward reports <see cref="eResult.Close"/>; every close loads the next advert.</summary>
    public void OnCloseAds()
    {
        ReportClose();
        CreateAndLoadRewardedAd();
    }

    private void ReportClose()
    {
        if (_rewardInfo._result == eResult.Success) return;
        _rewardInfo._result = eResult.Close;
        InvokeCallback(_rewardInfo);
    }

    /// <summary>The SDK's message for one of its adverts: "key\tevent[\tdetail]"; adverts replaced since are ignored.</summary>
    public void OnRewardedAdEvent(string text)
    {
        var parts = (text ?? string.Empty).Split('\t', 3);
        if (parts.Length < 2 || _adInfo is null || parts[0] != _adInfo.Key) return;
        _adInfo.Dispatch(parts[1], parts.Length > 2 ? parts[2] : string.Empty);
    }

    public void OnAdvertConsentCompleted(string text) => Log.Info("Advert consent completed: " + text);

    private void CreateAndLoadRewardedAd()
    {
        var ad = RewardedAd.Create(GetAdUnitID(), GameObject.Name);
        ad.OnAdLoaded += OnSuccessLoadAds;
        ad.OnAdFailedToLoad += OnFailLoadAds;
        ad.OnAdOpening += OnOpeningAds;
        ad.OnAdFailedToShow += OnFailShowAds;
        ad.OnUserEarnedReward += OnEarnedReward;
        ad.OnAdClosed += OnCloseAds;
        _adInfo = ad;
        _loadAnswered = false;
        _loadStartedAt = Time.RealtimeSinceStartup;
        var extras = new Dictionary<string, string>(StringComparer.Ordinal);
        if (AdvertSdk.GetConsentState() == AdvertSdk.ConsentStateNonPersonalised) extras["npa"] = "1";
        ad.Load(extras);
    }
}
