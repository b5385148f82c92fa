namespace Pastorio.Modules;

/// <summary>How the stand-in advertising SDK plays ("AdvertMode" in the stand-in configuration).</summary>
public static class AdvertModes
{
    /// <summary>An overlay with a countdown and a close button.</summary>
    public const string Overlay = "Overlay";

    /// <summary>Opening, reward and close at once, without a view.</summary>
    public const string Immediate = "Immediate";

    /// <summary>No advert ever finishes loading (the game's own fallback advert shows).</summary>
    public const string NoneLoaded = "NoneLoaded";

    public const string FailToLoad = "FailToLoad";

    public const string FailToShow = "FailToShow";
}
