namespace Pastorio.Boot;

/// <summary>
/// The services the title scene starts that other subsystems own and have not plugged in yet: the device
/// settings, the adverts and the offerwall, the font cache and sound. Each is a step the owner replaces;
/// the defaults do nothing. The game language defaults to English.
/// </summary>
public sealed class TitleServices
{
    public Action InitDeviceInfo { get; set; } = static () => { };

    public Action InitAdverts { get; set; } = static () => { };

    public Action InitFonts { get; set; } = static () => { };

    /// <summary>Starts the sound players and the title music (only when music is on).</summary>
    public Action InitSound { get; set; } = static () => { };

    public Func<eLanguageType> GetLanguage { get; set; } = static () => eLanguageType.en;
}
