using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Widgets;

/// <summary>The older reward card, turned by two scale tweens: the back shrinks, the front grows, then the goods HUD and the owner.</summary>
public class UIFlipImage : UIBase
{
    public GameObject? _back;
    public UISprite? _image;
    public UISprite? _backGround;
    public TweenScale? _backTween;
    public GameObject? _fore;
    public TweenScale? _foreTween;
    public UIContentsBase.GoodsInfo? _reward;
    public UISprite? _foreBackground;
    public Transform? _hudPoint;
    public Action? _action;
    public GoodsBase? _goods;

    public void Set(int productNo, GoodsBase? goods, Action? action)
    {
        if (goods is null || Utils.GetGoodsType(goods) == eGoodsType.None)
        {
            SetActive(_back, false);
            SetActive(_fore, false);
            return;
        }
        _goods = goods;
        SetActive(_back, true);
        SetActive(_fore, false);
        _action = null;
        _backTween?.ResetToBeginning();
        _foreTween?.ResetToBeginning();
        SetImage(productNo);
        SetCallback(action);
        SetReward(goods);
        SetBackGround(goods);
        SetForeBackGround(goods);
        StartBackAnimation();
    }

    public void SetImage(int productNo) => DrawObject(_image, productNo, 1f, 1, true);

    public void SetReward(GoodsBase goods) => UIOpenCard.DrawCardReward(this, _reward, goods);

    public void SetBackGround(GoodsBase goods)
    {
        ArgumentNullException.ThrowIfNull(goods);
        if (_backGround is not null) _backGround.SpriteName = GetBackGroundName(goods._productNo);
    }

    public void SetForeBackGround(GoodsBase goods)
    {
        ArgumentNullException.ThrowIfNull(goods);
        if (_foreBackground is not null) _foreBackground.SpriteName = GetForeBackGroundName(goods._productNo);
    }

    public void SetCallback(Action? action) => _action = action;

    /// <summary>Only the eggs and the town score of the reward (no egg bonus on this card).</summary>
    public void SetHud(GoodsBase goods)
    {
        ArgumentNullException.ThrowIfNull(goods);
        UIOpenCard.ShowGoodsHud(_hudPoint, new HudGoodsResult { _egg = goods._egg, _townScore = goods._townScore });
    }

    public void StartBackAnimation() => _backTween?.PlayForward();

    /// <summary>At the end of the back's tween.</summary>
    public void StartForeAnimation()
    {
        SetActive(_back, false);
        SetActive(_fore, true);
        _reward?._grid?.Reposition();
        _foreTween?.PlayForward();
    }

    /// <summary>At the end of the front's tween.</summary>
    public void EndForeAnimation()
    {
        if (_goods is not null) SetHud(_goods);
        _action?.Invoke();
    }

    public void OnClickProduct() => UIOpenCard.OpenDescription(_goods);

    public static string GetBackGroundName(int productNo) => UIOpenCard.GetBackGroundName(productNo);

    public static string GetForeBackGroundName(int productNo) => UIOpenCard.GetForeBackGroundName(productNo);
}
