namespace Pastorio.UI.Framework;

/// <summary>A duration split for display into days, hours, minutes and seconds.</summary>
public class TimeInterval
{
    public int _day;
    public int _hour;
    public int _min;
    public int _sec;
}
