using System.Globalization;
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Field;

/// <summary>
/// The small status bar that screens carry in their own templates: level, goods (paid and free premium
/// currency apart where money settlement applies), love, the animal count, the town coupon and score and two
/// event coins. It sets itself up when created and refreshes every frame; a label is written only when its
/// value changed, so a steady frame allocates nothing.
/// </summary>
public class UIBottomBar_Mini : UIBase, IUserStatusBar
{
    public Level _level = new();
    public Goods _goods = new();
    public Love _love = new();
    public AnimalCertification _certification = new();
    public EventCoin _eventCoin1 = new();
    public EventCoin _eventCoin2 = new();
    public List<GameObject> _list = [];
    public Table? _table;
    public bool _useMoneySettlement;

    // The value each label shows now; long.MinValue until first written (made anew for every copy of the bar).
    private long[] _shown = [];

    public enum eBottomList
    {
        Level = 0,
        Gold = 1,
        Cash_Paid = 2,
        Cash_Free = 3,
        Coin = 4,
        TownScore = 5,
        TownCoupon = 6,
        Crown = 7,
        Egg = 8,
        MemoryCoin = 9,
        Love = 10,
        Certification = 11,
        EventCoin1 = 12,
        EventCoint2 = 13,
    }

    public class Level
    {
        public Label? _level;
    }

    public class Goods
    {
        public Label? _gold;
        public Label? _cash;
        public Label? _cash_free;
        public Label? _coin;
        public Label? _crown;
        public Label? _egg;
        public Label? _memorialCoin;
        public Label? _townCoupon;
        public Label? _townScore;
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

    public class EventCoin
    {
        public int _objectNo;
        public UISprite? _image;
        public Label? _amount;
    }

    private enum Slot
    {
        Level, Gold, Cash, CashFree, Coin, Crown, Egg, MemorialCoin, TownCoupon, TownScore, Love, LoveTimer, Animals, EventCoin1, EventCoin2, Count,
    }

    protected override void Awake() => _shown = CreateShown();

    /// <summary>Sets itself up as its kind before its first frame, unless the screen manager opened it as a screen.</summary>
    protected override void Start()
    {
        if (_Type == eUIType.None) Setup(eUIType.BottomBar_Mini, null);
    }

    protected override void Update() => SetupUserStatus();

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetupUserStatus();
        if (IsMoneySettlement())
        {
            if (_list.Count > (int)eBottomList.Love) SetActive(_list[(int)eBottomList.Love], false);
            if (_list.Count > (int)eBottomList.Cash_Free) SetActive(_list[(int)eBottomList.Cash_Free], true);
            _table?.Reposition();
        }
    }

    public void SetupUserStatus() => RefreshUserStatus(eChangeStatusBarType.all);

    public void RefreshUserStatus(eChangeStatusBarType type)
    {
        switch (type)
        {
            case eChangeStatusBarType.love:
                SetLove();
                break;
            case eChangeStatusBarType.goods:
                SetGoods();
                break;
            case eChangeStatusBarType.animal:
                SetAnimalCount();
                break;
            default:
                SetLevel();
                SetGoods();
                SetLove();
                SetTown();
                SetAnimalCount();
                SetEventCoin(_eventCoin1, Slot.EventCoin1);
                SetEventCoin(_eventCoin2, Slot.EventCoin2);
                break;
        }
    }

    /// <summary>Paid and free premium currency apart: the player's account settles money and this bar may show it.</summary>
    public bool IsMoneySettlement() => _useMoneySettlement && CharInfo.Instance._Status.IsMoneySettlement == 1;

    private void SetLevel() => Show(_level._level, Slot.Level, CharInfo.Instance._Status.Lv, static v => v.ToString(CultureInfo.InvariantCulture));

    private void SetGoods()
    {
        UserGoods goods = CharInfo.Instance._Goods;
        Show(_goods._gold, Slot.Gold, goods.Gold, Comma);
        // One label, two texts: the lowest bit of the value kept says which of them it shows.
        if (IsMoneySettlement()) Show(_goods._cash, Slot.Cash, goods.Cash_Paid * 2L + 1, static v => "Paid " + Utils.SetCommaString(v >> 1));
        else Show(_goods._cash, Slot.Cash, goods.Cash * 2L, static v => Utils.SetCommaString(v >> 1));
        Show(_goods._cash_free, Slot.CashFree, goods.Cash_Free, static v => "Free " + Utils.SetCommaString(v));
        Show(_goods._coin, Slot.Coin, goods.Coin, Comma);
        Show(_goods._crown, Slot.Crown, goods.Crown, Comma);
        Show(_goods._egg, Slot.Egg, goods.Egg, Comma);
        Show(_goods._memorialCoin, Slot.MemorialCoin, goods.MemorialCoin, Comma);
    }

    private void SetTown()
    {
        GameInfo? game = GameInfo.Instance;
        Show(_goods._townCoupon, Slot.TownCoupon, game?._FunctionalObject.GetFunctionalObject(eFunctionalObjectType.TownCoupon)?.Amount ?? 0, Comma);
        Show(_goods._townScore, Slot.TownScore, game?._Town.GetTownScore() ?? 0, Comma);
    }

    private void SetLove()
    {
        UserGoods goods = CharInfo.Instance._Goods;
        if (Changed(Slot.Love, ((long)goods.Love << 32) | (uint)goods.MaxLove))
        {
            if (_love._count is not null) _love._count.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", goods.Love, goods.MaxLove);
            if (_love._gauge is not null) _love._gauge.Value = Utils.GetPercent(goods.Love, goods.MaxLove, 1f);
        }
        bool charging = goods.Love < goods.MaxLove;
        if (_love._chargeTimer is { } timer && timer.GameObject.ActiveSelf != charging) timer.GameObject.SetActive(charging);
        if (charging) Show(_love._chargeTimer, Slot.LoveTimer, CharInfo.Instance._Status.LoveRefillInterval, static v => UIBottomBar.GetChargeText((int)v));
    }

    private void SetAnimalCount()
    {
        int animals = UnitManager.IsNull ? 0 : UnitManager.Instance.GetAnimalCount();
        int max = CharInfo.Instance._Map.MaxAnimal;
        if (!Changed(Slot.Animals, ((long)animals << 32) | (uint)max)) return;
        if (_certification._count is not null) _certification._count.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", animals, max);
        if (_certification._gauge is not null) _certification._gauge.Value = Utils.GetPercent(animals, max, 1f);
    }

    /// <summary>A held event coin's picture and amount; a coin the player does not hold leaves the template's look.</summary>
    private void SetEventCoin(EventCoin coin, Slot slot)
    {
        FunctionalObjectData? held = GameInfo.Instance?._FunctionalObject.GetFunctionalObjectByObjectNo(coin._objectNo);
        if (held is null || !Changed(slot, held.Amount)) return;
        DrawObject(coin._image, coin._objectNo, 1f, 1, true);
        if (coin._amount is not null) coin._amount.Text = Utils.SetCommaString(held.Amount);
    }

    private static string Comma(long value) => Utils.SetCommaString(value);

    private void Show(Label? label, Slot slot, long value, Func<long, string> format)
    {
        if (label is null || !Changed(slot, value)) return;
        label.Text = format(value);
    }

    private bool Changed(Slot slot, long value)
    {
        if (_shown[(int)slot] == value) return false;
        _shown[(int)slot] = value;
        return true;
    }

    private static long[] CreateShown()
    {
        var shown = new long[(int)Slot.Count];
        Array.Fill(shown, long.MinValue);
        return shown;
    }
}
