namespace Pastorio.Core;

/// <summary>Local dates as the game keeps them in settings.</summary>
public static partial class Utils
{
    /// <summary>The local time of the host's clock.</summary>
    public static DateTime LocalNow => EngineHost.Current?.Clock.LocalNow ?? DateTime.Now;

    /// <summary>Today's local date as the number yyyymmdd, the form the date settings are stored in.</summary>
    public static int GetTodayNumber() => ToDateNumber(LocalNow);

    public static int ToDateNumber(DateTime date) => date.Year * 10000 + date.Month * 100 + date.Day;

    /// <summary>
    /// True when the date stored under the setting is today's whole local date (year, month and day),
    /// so a popup last shown on 5 January shows again on 5 February.
    /// </summary>
    public static bool IsToday(ePrefsKey key) => PlayerPrefsKey.GetPrefsKeyInt(key, 0) == GetTodayNumber();

    /// <summary>Stores today's local date under the setting, in the form <see cref="IsToday"/> compares.</summary>
    public static void SetToday(ePrefsKey key, bool save = true) => PlayerPrefsKey.SetPrefsKeyInt(key, GetTodayNumber(), save);
}
