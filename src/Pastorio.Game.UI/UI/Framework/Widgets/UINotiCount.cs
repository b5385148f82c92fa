using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Widgets;

/// <summary>
/// A count badge, red when on and grey when off: "N" for a new entry (99999), "99+" from 100, else the count,
/// on a short background below 10 (and for "N") and a long one otherwise. No count hides both.
/// </summary>
public class UINotiCount : UIBase
{
    /// <summary>The value callers pass for a new entry without a number.</summary>
    public const int NewCount = 99999;

    public NotiInfo _red = new();
    public NotiInfo _gray = new();

    public class NotiInfo
    {
        public GameObject? _go;
        public UISprite? _back;
        public Label? _count;
    }

    public void Set(int count, bool on)
    {
        SetActive(_red._go, on && count > 0);
        SetActive(_gray._go, !on && count > 0);
        if (count <= 0) return;
        NotiInfo shown = on ? _red : _gray;
        bool isShort = count < 10 || count == NewCount;
        if (shown._back is not null)
        {
            shown._back.SpriteName = (on, isShort) switch
            {
                (true, true) => "count_0",
                (true, false) => "count_2",
                (false, true) => "count_1",
                _ => "count_3",
            };
            shown._back.MakePixelPerfect();
        }
        if (shown._count is not null) shown._count.Text = GetCountText(count);
    }

    public static string GetCountText(int count)
    {
        if (count == NewCount) return "N";
        if (count >= 100) return "99+";
        return count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public static bool IsNewNoti(int count) => count == NewCount;
}
