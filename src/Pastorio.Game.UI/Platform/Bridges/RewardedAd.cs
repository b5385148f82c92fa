namespace Pastorio.Platform.Bridges;

/// <summary>
/// One rewarded advert of the advertising SDK, loading or loaded, for one unit id. The SDK reports on it by
/// <see cref="AdvertSdk.AdEventMethod"/> messages to the receiver object, carrying the advert's key; the
/// receiver hands them to <see cref="Dispatch"/>, which raises the matching event.
/// </summary>
public sealed class RewardedAd
{
    public const string Loaded = "loaded", FailedToLoad = "failedToLoad", Opening = "opening",
        FailedToShow = "failedToShow", EarnedReward = "earnedReward", Closed = "closed";

    private static int _nextKey;
    private readonly PhoneObject? _ad;

    private RewardedAd(string key, PhoneObject? ad)
    {
        Key = key;
        _ad = ad;
    }

    /// <summary>The advert's name in the SDK's messages.</summary>
    public string Key { get; }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action<string>? OnAdFailedToShow;
    public event Action? OnUserEarnedReward;
    public event Action? OnAdClosed;

    /// <summary>A new advert object for the unit; its events go to the receiver object. Without the SDK it never loads.</summary>
    public static RewardedAd Create(string adUnitId, string receiverObject)
    {
        var key = "ad" + Interlocked.Increment(ref _nextKey).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return new RewardedAd(key, PhoneBridge.New(AdvertSdk.ClassName, adUnitId, receiverObject, key));
    }

    /// <summary>Starts loading with the request's extra parameters (e.g. "npa" = "1").</summary>
    public void Load(IReadOnlyDictionary<string, string> extras) => _ad?.Call("load", [extras]);

    public bool IsLoaded() => _ad?.Call<bool>("isLoaded") ?? false;

    public void Show() => _ad?.Call("show", []);

    /// <summary>Raises the event the SDK reported; unknown events are ignored.</summary>
    public void Dispatch(string eventName, string detail)
    {
        switch (eventName)
        {
            case Loaded: OnAdLoaded?.Invoke(); break;
            case FailedToLoad: OnAdFailedToLoad?.Invoke(detail); break;
            case Opening: OnAdOpening?.Invoke(); break;
            case FailedToShow: OnAdFailedToShow?.Invoke(detail); break;
            case EarnedReward: OnUserEarnedReward?.Invoke(); break;
            case Closed: OnAdClosed?.Invoke(); break;
            default: Log.Warning("Unknown advert event " + eventName); break;
        }
    }
}
