using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Hud;

/// <summary>
/// The goods just received flying up from a unit (or from a screen). Each slot shows one kind of
/// goods; the fly-out plays a position tween and, at its end, goes back to its pool by itself, after
/// which the owner unit chooses its HUD again.
/// </summary>
public class UIGoods : UIHud
{
    public const string GoodsBuffFormat = "{0}[c][FF9100]({1:+#;-#;1})[/c][-]";
    public const string AmountFormat = "{0:+#;-#;0}";

    /// <summary>The slot names, each a child holding its table ("Grid"), icon ("Sprite") and amount ("Label").</summary>
    public static readonly string[] SlotNames =
        ["_cash", "_gold", "_love", "_coin", "_crown", "_egg", "_exp", "_mastery", "_townScore", "_object", "_string", "_friendLove"];

    public TweenPosition? _tween;
    public UIContentsBase.GoodsInfo _cash = new();
    public UIContentsBase.GoodsInfo _gold = new();
    public UIContentsBase.GoodsInfo _love = new();
    public UIContentsBase.GoodsInfo _coin = new();
    public UIContentsBase.GoodsInfo _crown = new();
    public UIContentsBase.GoodsInfo _egg = new();
    public UIContentsBase.GoodsInfo _exp = new();
    public UIContentsBase.GoodsInfo _mastery = new();
    public UIContentsBase.GoodsInfo _townScore = new();
    public UIContentsBase.GoodsInfo _object = new();
    public UIContentsBase.GoodsInfo _string = new();
    public UIContentsBase.GoodsInfo _friendLove = new();
    private UIContentsBase.GoodsInfo[] _slots = [];

    /// <summary>Every copy finds its own slots (records set on a template would be shared by its copies).</summary>
    protected override void Bind()
    {
        _cash = Slot("_cash");
        _gold = Slot("_gold");
        _love = Slot("_love");
        _coin = Slot("_coin");
        _crown = Slot("_crown");
        _egg = Slot("_egg");
        _exp = Slot("_exp");
        _mastery = Slot("_mastery");
        _townScore = Slot("_townScore");
        _object = Slot("_object");
        _string = Slot("_string");
        _friendLove = Slot("_friendLove");
        _slots = [_cash, _gold, _love, _coin, _crown, _egg, _exp, _mastery, _townScore, _object, _string, _friendLove];
        _tween?.OnFinished.Set(OnFinish);
    }

    private UIContentsBase.GoodsInfo Slot(string name)
    {
        var go = GameObject.FindAny(name);
        return new UIContentsBase.GoodsInfo
        {
            _go = go,
            _grid = go?.GetComponent<Table>(),
            _sprite = go?.FindAny("Sprite")?.GetComponent<UISprite>(),
            _label = go?.FindAny("Label")?.GetComponent<Label>(),
        };
    }

    protected override void OnEnable() => _tween?.PlayForward();

    protected override void OnDisable()
    {
        foreach (var slot in _slots) SetActive(slot._go, false);
        _tween?.ResetToBeginning();
    }

    /// <summary>Keeps the caller's record itself, follows, sets depth and parent, fills the slots and plays the sound.</summary>
    public override void SetupHud(HudInfo info, Transform? follow, Transform? parent)
    {
        EnsureBound();
        _HudInfo = info;
        _ProductID = info._ownerProductID;
        SetupFollow(follow, info._worldPoint);
        SetPanelDepth(info._panelDepth);
        SetParent(parent);
        var result = info._goodsResult ?? new HudGoodsResult();
        SetGoods(result);
        SingletonMono<AudioPlayerManager>.Instance?.PlaySound(result._gold != 0 || result._cash != 0 ? eSFXSound.SND_GetGold : eSFXSound.SND_EX);
    }

    public void SetGoods(HudGoodsResult result)
    {
        SetIfAny(_cash, result._cash, 0);
        SetIfAny(_gold, result._gold, result._gold_buff);
        SetIfAny(_love, result._love, 0);
        SetIfAny(_coin, result._coin, 0);
        SetIfAny(_crown, result._crown, 0);
        SetIfAny(_egg, result._egg, result._egg_buff);
        SetIfAny(_exp, result._exp, result._exp_buff);
        SetIfAny(_mastery, result._mastery, 0);
        SetIfAny(_townScore, result._townScore, 0);
        SetIfAny(_friendLove, result._friendLove, 0);
        if (result._productNo != 0 && result._amount != 0)
        {
            DrawObject(_object._sprite, result._productNo, 1f, 1, true);
            if (_object._label is not null) _object._label.Text = string.Format(AmountFormat, result._amount);
            _object._grid?.Reposition();
            SetActive(_object._go, true);
        }
        if (!string.IsNullOrEmpty(result._string))
        {
            if (_string._label is not null) _string._label.Text = result._string;
            _string._grid?.Reposition();
            SetActive(_string._go, true);
        }
    }

    private static void SetIfAny(UIContentsBase.GoodsInfo slot, int value, int buff)
    {
        if (value != 0) SetGoodsInfo(slot, value, buff);
    }

    /// <summary>Shows the slot with value + buff, and the buff in orange brackets when there is one.</summary>
    public static void SetGoodsInfo(UIContentsBase.GoodsInfo slot, int value, int buff)
    {
        SetActive(slot._go, true);
        if (slot._label is not null)
        {
            var text = string.Format(AmountFormat, value + buff);
            if (buff != 0) text = string.Format(GoodsBuffFormat, text, buff);
            slot._label.Text = text;
        }
        slot._grid?.RepositionNextFrame();
    }

    /// <summary>At the tween's end: back to the pool, then the owner's unit chooses its HUD again.</summary>
    public void OnFinish()
    {
        var owner = _ProductID;
        SingletonScene<HudManager>.Instance?.ReturnGoods(this);
        if (UnitManager.IsNull) return;
        UnitManager.Instance.FindAnimal(owner)?.ChangeHud();
        UnitManager.Instance.FindBuilding(owner)?.ChangeHud();
    }
}
