using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Widgets;

/// <summary>A countdown in three labels: days, hours and minutes from a day up, else hours, minutes and seconds.</summary>
public class UITimeLimit : Behaviour
{
    public Label? _desc;
    public Label? _h;
    public Label? _m;
    public Label? _s;

    /// <summary>A duration split into its parts.</summary>
    public class Time
    {
        public int _day;
        public int _hour;
        public int _min;
        public int _sec;
    }

    public void Set(int seconds)
    {
        int days = seconds / 86400;
        int hours = seconds % 86400 / 3600;
        int minutes = seconds % 3600 / 60;
        int secs = seconds % 60;
        if (days > 0)
        {
            Write(_h, days, "d");
            Write(_m, hours, "h");
            Write(_s, minutes, "m");
        }
        else
        {
            Write(_h, hours, "h");
            Write(_m, minutes, "m");
            Write(_s, secs, "s");
        }
        UIBase.SetOwnText(_desc);
    }

    private static void Write(Label? label, int value, string unit)
    {
        if (label is not null) label.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture) + unit;
    }
}
