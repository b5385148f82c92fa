using eResult = Pastorio.State.Adverts.ADRewardInfo.eResult;

namespace Pastorio.Platform.Services;

/// <summary>
/// Plays rewarded video adverts of the advertising SDK and reports one reward record per play to the
/// requester. One advert is kept loaded in advance and the next is loaded after every close. With no
/// advert ready, the game's own advert popup opens and the reward is granted at once.
/// </summary>
public sealed class RewardedAdManager : SingletonMono<RewardedAdManager>
{
    public RewardedAd? _adInfo;
    public ADRewardInfo _rewardInfo = new();
    public Action<ADRewardInfo>? _callback;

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
        if (_adInfo is not null && _adInfo.IsLoaded())
        {
            _adInfo.Show();
            return;
        }
        OpenPastorioAds();
    }

    /// <summary>The fallback: the game's own advert popup, whose button ends the play as a close; the reward is granted at once.</summary>
    public void OpenPastorioAds()
    {
        UIManager.Instance.OpenPopup(eUIType.Popup_Fail_Load_AD, new UIPopupFailLoadAdsData
        {
            _button = new UIPopupButton { _action = OnSuccessShowPastorioAds },
        });
        OnEarnedReward();
    }

    public void OnSuccessShowPastorioAds(UIBaseData data) => OnCloseAds();

    public void InvokeCallback(ADRewardInfo info) => _callback?.Invoke(info);

    public void OnSuccessLoadAds()
    {
    }

    /// <summary>
    /// A failure reaches only a play still waiting for its outcome: the load that follows a close can fail
    /// after that play was reported, and must not report it a second time.
    /// </summary>
    public void OnFailLoadAds(string error)
    {
        Log.Warning("The rewarded advert failed to load: " + error);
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
        if (_rewardInfo._result != eResult.Success)
        {
            _rewardInfo._result = eResult.Close;
            InvokeCallback(_rewardInfo);
        }
        CreateAndLoadRewardedAd();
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
        var extras = new Dictionary<string, string>(StringComparer.Ordinal);
        if (AdvertSdk.GetConsentState() == AdvertSdk.ConsentStateNonPersonalised) extras["npa"] = "1";
        ad.Load(extras);
    }
}
