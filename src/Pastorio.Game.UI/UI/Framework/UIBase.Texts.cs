namespace Pastorio.UI.Framework;

public partial class UIBase
{
    /// <summary>The colour markup of bonus amounts.</summary>
    public const string BuffFormat = "[c][FF9100]{0}[/c][-]";

    public virtual string GetIntervalString(TimeInterval interval)
    {
        ArgumentNullException.ThrowIfNull(interval);
        return interval._day > 0
            ? string.Format("{0}day {1}hrs {2}min", interval._day, interval._hour, interval._min)
            : string.Format("{0}hrs {1}min {2}sec", interval._hour, interval._min, interval._sec);
    }

    public virtual string GetShortIntervalString(TimeInterval interval)
    {
        ArgumentNullException.ThrowIfNull(interval);
        if (interval._day > 0) return string.Format("{0}d:{1}h", interval._day, interval._hour);
        if (interval._hour > 0) return string.Format("{0}h:{1}m", interval._hour, interval._min);
        return string.Format("{0}m:{1}s", interval._min, interval._sec);
    }

    /// <summary>The duration text of a buff: whole days from a day up, else whole minutes.</summary>
    public virtual string GetMinuteIntervalString(int seconds) =>
        seconds > 86399 ? string.Format("+{0}d", seconds / 86400) : string.Format("+{0}m", seconds / 60);

    public string GetIntervalString(int seconds) => GetIntervalString(GetTimeInterval(seconds));

    public static TimeInterval GetTimeInterval(int seconds) => new()
    {
        _day = seconds / 86400,
        _hour = seconds % 86400 / 3600,
        _min = seconds % 3600 / 60,
        _sec = seconds % 60,
    };

    /// <summary>How long ago the player was last seen, from a number of hours.</summary>
    public static string GetLastLogin(int hours)
    {
        TimeInterval interval = GetTimeInterval(hours * 3600);
        if (interval._day > 0) return Utils.SafeFormat(GetText(eTextCategory.Info, 34, 2), interval._day);
        if (interval._hour > 0) return Utils.SafeFormat(GetText(eTextCategory.Info, 34, 3), interval._hour);
        return GetText(eTextCategory.Info, 34, 5);
    }

    /// <summary>
    /// An amount as shown: a range "min~max" when there is an upper bound, the bonus alone in orange when
    /// the amount is 0, nothing for a negative amount, else the amount followed by its bonus in orange.
    /// </summary>
    public static string GetGoodsText(int min, int max, int buff, bool addmark)
    {
        string mark = addmark ? "+" : string.Empty;
        if (min >= 0 && max > 0) return mark + string.Format("{0}~{1}", Utils.SetCommaString(min), Utils.SetCommaString(max));
        if (min == 0 && buff != 0) return string.Format(BuffFormat, mark + Utils.SetCommaString(buff));
        if (min < 0) return string.Empty;
        string text = mark + Utils.SetCommaString(min);
        if (buff != 0) text += string.Format(BuffFormat, "+" + Utils.SetCommaString(buff));
        return text;
    }

    /// <summary>The localised text at an address; the empty text when there is none.</summary>
    public static string GetText(eTextCategory category, int keyNo, int type) => TextData.GetText(category, keyNo, type);
}
