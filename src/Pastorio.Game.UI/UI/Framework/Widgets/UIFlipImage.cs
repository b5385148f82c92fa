using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Widgets;

/// <summary>The older reward card, turned by two scale tweens: the back shrinks, the front grows, then the goods HUD and the owner.</summary>
public class UIFlipImage : UIRewardCard
{
    public UISprite? _image;
    public TweenScale? _backTween;
    public TweenScale? _foreTween;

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

    /// <summary>Only the eggs and the town score of the reward (no egg bonus on this card).</summary>
    public void SetHud(GoodsBase goods)
    {
        ArgumentNullException.ThrowIfNull(goods);
        ShowGoodsHud(new HudGoodsResult { _egg = goods._egg, _townScore = goods._townScore });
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
}
