namespace Pastorio.Platform.Bridges;

/// <summary>
/// The advertising SDK through the phone bridge: configuration, consent and initialisation. Its rewarded
/// adverts are <see cref="RewardedAd"/> objects; the SDK reports on them by a message to a named object.
/// </summary>
public static class AdvertSdk
{
    public const string ClassName = "advert.sdk.Adverts";

    /// <summary>The consent mode "directly denied", value 4 of the SDK's consent-mode list.</summary>
    public const int ConsentModeDirectlyDenied = 4;

    /// <summary>The stored consent state that asks for non-personalised adverts.</summary>
    public const int ConsentStateNonPersonalised = 2;

    /// <summary>The method of the receiver object that the consent-completed notification goes to.</summary>
    public const string ConsentCompletedMethod = "OnAdvertConsentCompleted";

    /// <summary>The method of the receiver object that every advert's events go to: "key\tevent[\tdetail]".</summary>
    public const string AdEventMethod = "OnRewardedAdEvent";

    public static void Configure(string applicationId, int consentMode) =>
        PhoneBridge.CallStatic(ClassName, "configure", applicationId, consentMode);

    /// <summary>Starts the SDK; its consent-completed notification goes to the receiver object.</summary>
    public static void Initialize(string receiverObject) => PhoneBridge.CallStatic(ClassName, "initialize", receiverObject);

    /// <summary>The SDK's stored consent state; 0 when the SDK does not answer.</summary>
    public static int GetConsentState() => PhoneBridge.CallStatic<int>(ClassName, "getConsentState");
}
