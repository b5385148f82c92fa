namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The refund-policy web page of the real-money screens: the text Info 1000/0 for the Korean language, the
/// client's setting for the Japanese language, none for any other. The address goes to the engine's web
/// opener, which opens absolute http and https addresses only; an empty address opens nothing.
/// </summary>
public static class RefundPolicy
{
    /// <summary>The address for the game's language; empty when it has none.</summary>
    public static string GetAddress() => UIShop.GetGameLanguage() switch
    {
        eLanguageType.ko => TextData.GetText(eTextCategory.Info, TextInfo.InAppRefundPolicyUrl, 0),
        eLanguageType.ja => GameConfig.Current.RefundPolicyAddressJA ?? string.Empty,
        _ => string.Empty,
    };

    /// <summary>Opens the page in the browser; nothing for an empty address.</summary>
    public static void Open()
    {
        string address = GetAddress();
        if (address.Length > 0) Application.OpenUrl(address);
    }
}
