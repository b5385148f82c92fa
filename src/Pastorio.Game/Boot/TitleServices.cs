namespace Pastorio.Boot;

/// <summary>
/// The services the title scene starts, each a step a test (or a later owner) can replace: the device
/// settings, the adverts and the offerwall, the font cache and sound, the game language, and the login's
/// domain reset and deep-link coupon. The profile page does nothing on the desktop.
/// </summary>
public sealed class TitleServices
{
    /// <summary>Stores the language (the stored one or the device's) and the sound switches again.</summary>
    public Action InitDeviceInfo { get; set; } = static () => DeviceInfo.Instance?.InitDeveceInfo();

    /// <summary>Starts the rewarded adverts (the first advert loads), then the offerwall.</summary>
    public Action InitAdverts { get; set; } = static () =>
    {
        RewardedAdManager.Instance?.Init();
        OfferwallManager.Instance?.Init();
    };

    /// <summary>Empties the font cache; labels ask it for their font from then on.</summary>
    public Action InitFonts { get; set; } = static () => LabelFontManager.Instance?.Init();

    /// <summary>Starts the sound players and the title music, the clip given or none (it plays only when music is on).</summary>
    public Action<AudioClip?> InitSound { get; set; } = static clip =>
    {
        var audio = AudioPlayerManager.Instance;
        if (audio is null) return;
        audio.Init();
        audio.PlayTitleSound(clip, eSoundType.BGM, 1f, false);
    };

    /// <summary>Stops every sound (the loading scene starts silent).</summary>
    public Action StopAllSounds { get; set; } = static () => AudioPlayerManager.Instance?.StopAllSounds();

    /// <summary>The game language of the player's options: the stored choice, else the device's language.</summary>
    public Func<eLanguageType> GetLanguage { get; set; } = static () => DeviceInfo.Instance?._Option.GetLanguage() ?? eLanguageType.en;

    /// <summary>Resets every domain object and reads the local save, after a successful login.</summary>
    public Action InitGameInfo { get; set; } = static () => GameInfo.Instance?.Init();

    /// <summary>Opens the platform's profile page (its answer to the method of the object); nothing on the desktop.</summary>
    public Action<GameObject, string> OpenProfile { get; set; } = static (_, _) => { };

    /// <summary>Posts a coupon code kept from a deep link.</summary>
    public Action TryRequestDeepLink { get; set; } = static () => DeepLinkManager.Instance?.TryRequestServer();
}
