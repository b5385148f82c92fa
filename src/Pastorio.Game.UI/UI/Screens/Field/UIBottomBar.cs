using System.Globalization;
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Field;

/// <summary>
/// The field's status bar: level and experience, love with its refill countdown, the goods, the animals
/// of the map against its maximum; the shop button (home while visiting), the friends button and the switch
/// between the two button rows.
/// </summary>
public class UIBottomBar : UIBase, IUserStatusBar
{
    public bool _showBottomTypeFront = true;
    public UIContentsBase.IconButton? _store;
    public GameObject? _bottomTypeFront;
    public GameObject? _bottomTypeBack;
    public Level _level = new();
    public Goods _goods = new();
    public Love _love = new();
    public AnimalCertification _certification = new();

    public class Level
    {
        public Label? _level;
        public Label? _exp;
        public ProgressBar? _gauge;
    }

    public class Goods
    {
        public Label? _gold;
        public Label? _cash;
        public Label? _coin;
        public Label? _crown;
        public Label? _egg;
        public Label? _memorialCoin;
    }

    public class Love
    {
        public Label? _count;
        public Label? _chargeTimer;
        public ProgressBar? _gauge;
    }

    public class AnimalCertification
    {
        public Label? _count;
        public ProgressBar? _gauge;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        RefreshUserStatus(eChangeStatusBarType.all);
        if (_store?._icon is { } icon) icon.SpriteName = Utils.IsMyFarm() ? "btn_store_0" : "btn_home_0";
    }

    public void RefreshUserStatus(eChangeStatusBarType type)
    {
        switch (type)
        {
            case eChangeStatusBarType.love:
                SetLove(_love._count, _love._chargeTimer, _love._gauge);
                break;
            case eChangeStatusBarType.goods:
                SetGoods();
                break;
            case eChangeStatusBarType.animal:
                SetAnimalCount(_certification._count, _certification._gauge);
                break;
            default:
                SetLevel();
                SetGoods();
                SetLove(_love._count, _love._chargeTimer, _love._gauge);
                SetAnimalCount(_certification._count, _certification._gauge);
                break;
        }
    }

    public void SetBottomType(bool front)
    {
        SetActive(_bottomTypeFront, front);
        SetActive(_bottomTypeBack, !front);
    }

    /// <summary>The row switch, on the player's own farm only.</summary>
    public void OnClickChange()
    {
        if (!Utils.IsMyFarm()) return;
        _showBottomTypeFront = !_showBottomTypeFront;
        SetBottomType(_showBottomTypeFront);
    }

    /// <summary>The friend list: while visiting, and on the own farm in the field's normal state.</summary>
    public void OnClickSocial()
    {
        if (Utils.IsMyFarm() && !IsNormalField()) return;
        UIManager.Instance.OpenPopup(eUIType.Social_Friend);
    }

    /// <summary>
    /// While visiting: home to the player's own main farm. On the own farm in the normal state: the egg
    /// mileage, then the recommended shop with its sound. Otherwise (placing, buying, storing, redesigning) nothing.
    /// </summary>
    public void OnClickStore()
    {
        if (!Utils.IsMyFarm())
        {
            MidNightTimer.MoveHomeFromVisit();
            return;
        }
        if (!IsNormalField()) return;
        HttpManager.Instance?.Request(new Request_GetMemberEggMileage(), OnCompleteGetMemberEggMileage);
    }

    private static void OnCompleteGetMemberEggMileage(Response_GetMemberEggMileage? reply)
    {
        if (reply is null) return;
        GameInfo.Instance?._EggMileage.Update(reply.EggMileageData);
        UIManager.Instance.OpenPopup(eUIType.Shop_Recommend);
        AudioPlayerManager.Instance?.PlaySound(eSFXSound.SND_Shop);
    }

    private static bool IsNormalField() => (GameInfo.Instance?._FieldState.GetState() ?? eFieldState.Normal) == eFieldState.Normal;

    private void SetLevel()
    {
        UserStatus status = CharInfo.Instance._Status;
        if (_level._level is not null) _level._level.Text = status.Lv.ToString(CultureInfo.InvariantCulture);
        float percent = Utils.GetPercent(status.CurLvExp, status.MaxLvExp, 100f);
        if (_level._exp is not null) _level._exp.Text = GetExpText(status.MaxLv, percent);
        if (_level._gauge is not null) _level._gauge.Value = percent / 100f;
    }

    private void SetGoods()
    {
        UserGoods goods = CharInfo.Instance._Goods;
        SetText(_goods._gold, Utils.SetCommaString(goods.Gold));
        SetText(_goods._cash, Utils.SetCommaString(goods.Cash));
        SetText(_goods._coin, Utils.SetCommaString(goods.Coin));
        SetText(_goods._crown, Utils.SetCommaString(goods.Crown));
        SetText(_goods._egg, Utils.SetCommaString(goods.Egg));
        SetText(_goods._memorialCoin, Utils.SetCommaString(goods.MemorialCoin));
    }

    /// <summary>"Max" at the top level, else the experience percentage with two decimals.</summary>
    public static string GetExpText(int maxLv, float percent) =>
        maxLv == 1 ? "Max" : string.Format(CultureInfo.InvariantCulture, "{0:F}%", percent);

    /// <summary>The minutes and seconds of the refill countdown; whole hours are not shown.</summary>
    public static string GetChargeText(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}", seconds % 3600 / 60, seconds % 60);

    /// <summary>Love "n/max" with its gauge, and the refill countdown while love is below its maximum.</summary>
    internal static void SetLove(Label? count, Label? timer, ProgressBar? gauge)
    {
        UserGoods goods = CharInfo.Instance._Goods;
        SetText(count, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", goods.Love, goods.MaxLove));
        if (gauge is not null) gauge.Value = Utils.GetPercent(goods.Love, goods.MaxLove, 1f);
        bool charging = goods.Love < goods.MaxLove;
        SetActive(timer?.GameObject, charging);
        if (charging) SetText(timer, GetChargeText(CharInfo.Instance._Status.LoveRefillInterval));
    }

    /// <summary>The animals on the field against the map's maximum, with the gauge.</summary>
    internal static void SetAnimalCount(Label? count, ProgressBar? gauge)
    {
        int animals = UnitManager.IsNull ? 0 : UnitManager.Instance.GetAnimalCount();
        int max = CharInfo.Instance._Map.MaxAnimal;
        SetText(count, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", animals, max));
        if (gauge is not null) gauge.Value = Utils.GetPercent(animals, max, 1f);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
