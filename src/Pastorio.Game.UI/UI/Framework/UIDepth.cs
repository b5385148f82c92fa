namespace Pastorio.UI.Framework;

/// <summary>
/// The depth bands of the screen layer. A screen's panels are built with depths relative to 0; when the
/// screen opens, the manager adds its band's base, so that what must cover the field's screens does. In
/// the stacked band each screen goes a step above the highest one open (or being set up), so a popup
/// opened during another screen's set-up draws above it. Unit HUDs lie below every band (1 to 9).
/// </summary>
public static class UIDepth
{
    public const int Menus = 10;
    public const int Stacked = 30;
    public const int StackedTop = 99;
    public const int StackStep = 3;
    public const int Results = 800;
    public const int Top = 1000;
    public const int Marquee = 1500;
    public const int Busy = 2000;
    public const int Maintenance = 2100;
    public const int FrameRate = 3000;

    /// <summary>The band of a kind: the depth added to its panels, or <see cref="Stacked"/> for the stacked band.</summary>
    public static int GetBand(eUIType type) => type switch
    {
        eUIType.ChattingBar or eUIType.MainMenu_New or eUIType.MainMenu_Friend_New or eUIType.BottomBar or eUIType.BottomBar_Mini => Menus,
        eUIType.FPSDisplay => FrameRate,
        eUIType.Connect or eUIType.BlockTouch => Busy,
        eUIType.Popup_Maintenance => Maintenance,
        eUIType.Marquee_Label => Marquee,
        eUIType.Loading or eUIType.Loading_Spring or eUIType.Loading_Summer or eUIType.Loading_Autumn or eUIType.Loading_Winter
            or eUIType.PatchDownload => Top,
        eUIType.Popup_Hatch_Object_Result or eUIType.Popup_ZarirazNest_Result => Results,
        _ => Stacked,
    };

    /// <summary>The base depth of a screen opening now, given the bases of the stacked screens open.</summary>
    public static int Next(eUIType type, int highestStacked)
    {
        int band = GetBand(type);
        if (band != Stacked) return band;
        if (highestStacked < Stacked) return Stacked;
        return Math.Min(highestStacked + StackStep, StackedTop);
    }
}
