using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Widgets;

/// <summary>
/// A reward card of the nest-draw and hatch results: shown face down, it shakes after half a second, turns
/// over in one of its two front animations, then shows the eggs and town score gained as a goods HUD and tells
/// its owner. A card without a reward hides itself. A tap on a turned animal or building opens its description.
/// </summary>
public class UIOpenCard : UIRewardCard
{
    /// <summary>How long the face-down card waits before its back animation.</summary>
    public const float BackDelay = 0.5f;

    public UISprite? _hatchImage;
    public GameObject? _backAnimation;
    public GameObject? _newTag;
    public GameObject? _foreAnimation1;
    public GameObject? _foreAnimation2;

    public void Set(int productNo, GoodsBase? goods, Action? action)
    {
        if (goods is null || Utils.GetGoodsType(goods) == eGoodsType.None)
        {
            SetActive(_back, false);
            SetActive(_fore, false);
            SetActive(_fore?.Transform.Parent?.GameObject, false);
            return;
        }
        _goods = goods;
        SetActive(_fore?.Transform.Parent?.GameObject, true);
        SetActive(_back, true);
        SetActive(_fore, false);
        _action = null;
        CancelInvoke(StartBackAnimation);
        Invoke(StartBackAnimation, BackDelay);
        SetCallback(action);
        SetImage(productNo);
        SetBackGround(goods);
        SetReward(goods);
        SetTag(goods);
        SetForeBackGround(goods);
    }

    public void SetImage(int productNo) => DrawObject(_hatchImage, productNo, 1f, 1, true);

    /// <summary>The new-reward mark: an animal or a building (not a coin) the player has not registered yet.</summary>
    public void SetTag(GoodsBase goods)
    {
        ArgumentNullException.ThrowIfNull(goods);
        GameInfo? game = GameInfo.Instance;
        int no = goods._productNo;
        bool show = Utils.IsAnimal(no) ? game is not null && !game._AnimalMastery.IsRegistration(no)
            : Utils.IsBuildingExceptCoin(no) && game is not null && !game._ObjectMastery.IsRegistration(no);
        SetActive(_newTag, show);
    }

    public void SetHud(GoodsBase goods)
    {
        ArgumentNullException.ThrowIfNull(goods);
        ShowGoodsHud(new HudGoodsResult { _egg = goods._egg, _egg_buff = goods._egg_buff, _townScore = goods._townScore });
    }

    public void StartBackAnimation()
    {
        SetActive(_back, true);
        SetActive(_backAnimation, true);
        SetActive(_fore, false);
        SetActive(_foreAnimation1, false);
        SetActive(_foreAnimation2, false);
    }

    public void StartForeAnimation1() => StartForeAnimation(_foreAnimation1, _foreAnimation2);

    public void StartForeAnimation2() => StartForeAnimation(_foreAnimation2, _foreAnimation1);

    public void EndForeAnimation()
    {
        SetActive(_backAnimation, false);
        SetActive(_foreAnimation1, false);
        SetActive(_foreAnimation2, false);
        if (_goods is not null) SetHud(_goods);
        _action?.Invoke();
    }

    /// <summary>Which front animation the back animation ends in: the second for the rare fronts, the first otherwise.</summary>
    public void OnEndBackAnimation()
    {
        if (_goods is not null && GetForeBackGroundName(_goods._productNo) != "luckybag_img_8") StartForeAnimation2();
        else StartForeAnimation1();
    }

    private void StartForeAnimation(GameObject? shown, GameObject? hidden)
    {
        SetActive(_back, false);
        SetActive(_backAnimation, false);
        SetActive(_fore, true);
        SetActive(shown, true);
        SetActive(hidden, false);
        // The reward's row is laid out once its side is shown (a hidden row lays out nothing).
        _reward?._grid?.Reposition();
    }
}
