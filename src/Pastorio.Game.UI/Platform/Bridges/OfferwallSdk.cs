namespace Pastorio.Platform.Bridges;

/// <summary>
/// The offerwall SDK through the phone bridge. The SDK reports its events by a message
/// (<see cref="EventMethod"/>, "event[\tdetail]") to the receiver object given at initialisation.
/// </summary>
public static class OfferwallSdk
{
    public const string ClassName = "offerwall.sdk.Offerwall";

    /// <summary>The receiver's method for the SDK's events.</summary>
    public const string EventMethod = "OnOfferwallEvent";

    public const string Opened = "opened", Closed = "closed", ShowFailed = "showFailed", Credited = "credited",
        CreditsFailed = "creditsFailed", AvailabilityChanged = "availabilityChanged";

    public static void ValidateIntegration() => Call("validateIntegration");

    public static void SetUserId(string userId) => Call("setUserId", userId);

    public static void SetClientSideCallbacks(bool on) => Call("setClientSideCallbacks", on);

    /// <summary>Starts the SDK with the app key and ad units; its events go to the receiver object.</summary>
    public static void Init(string appKey, IReadOnlyList<string> adUnits, string receiverObject) => Call("init", appKey, adUnits, receiverObject);

    public static bool IsOfferwallAvailable() => PhoneBridge.CallStatic<bool>(ClassName, "isOfferwallAvailable");

    public static void SetOfferwallCustomParams(IReadOnlyDictionary<string, string> parameters) => Call("setOfferwallCustomParams", parameters);

    public static void ShowOfferwall(string placementName) => Call("showOfferwall", placementName);

    /// <summary>Passes the application's pause state to the SDK.</summary>
    public static void OnPause(bool paused) => Call("onPause", paused);

    private static void Call(string method, params object?[] args) => PhoneBridge.CallStatic(ClassName, method, args);
}
