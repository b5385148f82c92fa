using Pastorio.State;

namespace Pastorio.Boot;

/// <summary>
/// The services the title scene starts that other subsystems own and have not plugged in yet: the device
/// settings, the adverts and the offerwall, the font cache and sound, and the login's domain reset and deep-link coupon. Each is a step the owner replaces;
/// the defaults do nothing. The game language defaults to English.
/// </summary>
public sealed class TitleServices
{
    public Action InitDeviceInfo { get; set; } = static () => { };

    public Action InitAdverts { get; set; } = static () => { };

    public Action InitFonts { get; set; } = static () => { };

    /// <summary>Starts the sound players and the title music (only when music is on).</summary>
    public Action InitSound { get; set; } = static () => { };

    /// <summary>Stops every sound (the loading scene starts silent).</summary>
    public Action StopAllSounds { get; set; } = static () => { };

    public Func<eLanguageType> GetLanguage { get; set; } = static () => eLanguageType.en;

    /// <summary>Resets every domain object and reads the local save, after a successful login.</summary>
    public Action InitGameInfo { get; set; } = static () =>
    {
        GameInfo.Instance?.Init();
        Maintenance.Instance?.Init();
    };

    /// <summary>Opens the platform's profile page (its answer to the method of the object); nothing on the desktop.</summary>
    public Action<GameObject, string> OpenProfile { get; set; } = static (_, _) => { };

    /// <summary>Posts a coupon code kept from a deep link.</summary>
    public Action TryRequestDeepLink { get; set; } = static () => { };
}
