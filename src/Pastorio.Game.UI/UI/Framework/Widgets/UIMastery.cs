/*
 * Shows the mastery record of an animal, dish, fish or forest in the same widgets. The public Set
 * overloads reduce their record to a level and two experience numbers, and the private Set passes
 * these to the level, gauge and icon steps. A null record travels as a null level, which is how it
 * stays distinct from a real level 0.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Widgets;

/// <summary>
/// A mastery: its level (lilac below 6, red from 6), the experience gauge of the level and, with icons,
/// the badges of levels 5 to 9 and of level 10. No record shows level 1 with an empty gauge.
/// </summary>
public class UIMastery : Behaviour
{
    public static readonly Color LowColor = Color.FromBytes(0x93, 0x8F, 0xE0);
    public static readonly Color HighColor = Color.FromBytes(0xE5, 0x41, 0x52);

    public Label? _lv;
    public Label? _mastery;
    public UIGaugeBar? _gauge;
    public bool _useIcon;
    public List<GameObject> _icons = [];

    public void Set(AnimalMasteryInfo? info) => Set(info?.Lv, info?.CurLvExp ?? 0, info?.MaxLvExp ?? 0);

    public void Set(CookingMasteryInfo? info) => Set(info?.Lv, info?.CurLvExp ?? 0, info?.MaxLvExp ?? 0);

    public void Set(FishMasteryInfo? info) => Set(info?.Lv, info?.CurLvExp ?? 0, info?.MaxLvExp ?? 0);

    public void Set(ForestMasteryInfo? info) => Set(info?.Lv, info?.CurLvExp ?? 0, info?.MaxLvExp ?? 0);

    private void Set(int? lv, int curExp, int maxExp)
    {
        if (lv is null)
        {
            SetLevel(1);
            // A maximum of 1 gives the empty gauge a range that is not zero.
            SetExp(0, 1);
            if (_useIcon) SetIcons(1);
            return;
        }
        SetLevel(lv.Value);
        SetExp(curExp, maxExp);
        if (_useIcon) SetIcons(lv.Value);
    }

    private void SetLevel(int lv)
    {
        if (_lv is not null)
        {
            // The text is raised to at least 1, while colour and gauge image use the level as
            // given.
            _lv.Text = Math.Max(1, lv).ToString(System.Globalization.CultureInfo.InvariantCulture);
            _lv.Color = lv < 6 ? LowColor : HighColor;
        }
        _gauge?.SetGaugeImage(lv < 6 ? "progressbar_9" : "progressbar_13");
    }

    private void SetExp(int cur, int max) => _gauge?.Set(cur, max, 1f);

    private void SetIcons(int lv)
    {
        // Icon 0 is left untouched and a short list is tolerated; level 4 or 11 switches both
        // badges off.
        if (_icons.Count > 1) UIBase.SetActive(_icons[1], lv is >= 5 and <= 9);
        if (_icons.Count > 2) UIBase.SetActive(_icons[2], lv == 10);
    }
}
