using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Pastorio.Platform.Services;

/// <summary>
/// Questions about the device: ids, model, operating system, network, storage, memory and language. The
/// model is the fixed text "Desktop" (the machine's name is not sent anywhere).
/// </summary>
public sealed class DeviceHelper : SingletonScene<DeviceHelper>
{
    public const string DesktopModel = "Desktop";

    // The engine's numbers of the system languages the game tells apart, and of English.
    public const int LanguageEnglish = 10, LanguageJapanese = 22, LanguageKorean = 23;
    public const int LanguageChineseSimplified = 40, LanguageChineseTraditional = 41, LanguageUnknown = 42;

    public DeviceHelperBase _helper = new DeviceHelperDesktop();

    public string GetDeviceID() => Application.DeviceId;
    public string GetDeviceModel() => DesktopModel;
    public string GetOsVersion() => RuntimeInformation.OSDescription;

    public string GetOsType() =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : OperatingSystem.IsLinux() ? "Linux" : RuntimeInformation.OSDescription;

    public int GetOSAPILevel() => _helper.GetOSAPILevel();
    public bool IsWifiConnecting() => _helper.IsWifiConnecting();
    public long GetAvailableStorageSizeMB() => _helper.GetAvailableStorageSizeMB();
    public long GetAvailableMemorySizeMB() => _helper.GetAvailableMemorySizeMB();
    public long GetTotalMemorySizeMB() => _helper.GetTotalMemorySizeMB();

    /// <summary>The text of the last IPv4 or IPv6 unicast address of the last interface; what was found before a failure.</summary>
    public string GetClientIP()
    {
        var result = string.Empty;
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                foreach (var address in nic.GetIPProperties().UnicastAddresses)
                {
                    if (address.Address.AddressFamily is AddressFamily.InterNetwork or AddressFamily.InterNetworkV6)
                    {
                        result = address.Address.ToString();
                    }
                }
            }
        }
        catch (Exception ex) when (ex is NetworkInformationException or PlatformNotSupportedException or InvalidOperationException)
        {
        }
        return result;
    }

    public int GetLangCode() => LanguageNumber(Application.SystemLanguage);

    public string GetCountryCode() => CountryCode(GetLangCode()).ToString();

    public static int LanguageNumber(string systemLanguage) => systemLanguage switch
    {
        "English" => LanguageEnglish,
        "Japanese" => LanguageJapanese,
        "Korean" => LanguageKorean,
        "Chinese" or "Chinese (Simplified)" or "Chinese, Simplified" or "ChineseSimplified" => LanguageChineseSimplified,
        "Chinese (Traditional)" or "Chinese, Traditional" or "ChineseTraditional" => LanguageChineseTraditional,
        _ => LanguageUnknown,
    };

    public static eLanguageType CountryCode(int languageNumber) => languageNumber switch
    {
        LanguageJapanese => eLanguageType.ja,
        LanguageKorean => eLanguageType.ko,
        LanguageChineseSimplified => eLanguageType.zh_Hans,
        LanguageChineseTraditional => eLanguageType.zh_Hant,
        _ => eLanguageType.en,
    };
}
