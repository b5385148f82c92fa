using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// One row of the season's ladder: a step with its rewards and claim button, or (the last row) the random
/// reward. Tapping an animal's or a building's reward picture opens its card.
/// </summary>
public class UIWrapSeasonPassStepItem : UIWrapItem
{
    public const string FirstBack = "common_base_6", LastStepBack = "common_base_4", RandomBack = "sub_box_14", OtherBack = "common_base_2";
    public const string LastStepFrame = "spass_box_5", StepFrame = "spass_box_0";

    /// <summary>One reward slot: its object, frame, picture, amount and taken mark.</summary>
    public class SeasonPassStepRewardInfo
    {
        public GameObject? _go;
        public UISprite? _back;
        public UISprite? _image;
        public Label? _amount;
        public GameObject? _take;
        public Button? _button;
    }

    public UIWrapSeasonPassStepItem_Contents _contents = new();
    public SeasonPassStepInfo? _info;
    private Action<SeasonPassStepInfo>? _normalAction;
    private Action? _specialAction;

    private static bool IsPurchased => !SingletonMono<GameInfo>.IsNull && GameInfo.Instance?._SeasonPass.IsPurchaseSeasonPass() == true;

    /// <summary>The background of the row at <paramref name="index"/> when the random row is at <paramref name="maxIndex"/>; the first rule wins.</summary>
    public static string BackgroundOf(int index, int maxIndex) =>
        index == 0 ? FirstBack : index == maxIndex - 1 ? LastStepBack : index == maxIndex ? RandomBack : OtherBack;

    /// <summary>Whether the row shows its separator: all but the first row and the last step row.</summary>
    public static bool HasLine(int index, int maxIndex) => index != 0 && index != maxIndex - 1;

    /// <summary>
    /// A goods code and amount as one reward: 1 gold, 2 premium currency, 3 love, 4 coins, 5 crowns, 6 eggs,
    /// an animal or a building by its number; any other code is nothing.
    /// </summary>
    public static GoodsBase GoodsOf(int code, int amount)
    {
        var goods = new GoodsBase();
        switch (code)
        {
            case 1: goods._gold = amount; break;
            case 2: goods._cash = amount; break;
            case 3: goods._love = amount; break;
            case 4: goods._coin = amount; break;
            case 5: goods._crown = amount; break;
            case 6: goods._egg = amount; break;
            default:
                if (Utils.IsAnimal(code) || Utils.IsBuilding(code)) (goods._productNo, goods._amount) = (code, amount);
                break;
        }
        return goods;
    }

    /// <summary>The row's taps; rows are filled again and again, so each fill wires them anew.</summary>
    private void WireTaps()
    {
        UIWrapSeasonPassStepItem_Contents c = _contents;
        c._normal._button?.OnClick.Set(() => { if (_info is { } info) _normalAction?.Invoke(info); });
        c._additional._button?.OnClick.Set(() => { if (_info is { } info) _normalAction?.Invoke(info); });
        c._spcial._button?.OnClick.Set(() => _specialAction?.Invoke());
        c._reward._button?.OnClick.Set(OnClickReward);
        if (c._spcialRewards.Count > 0) c._spcialRewards[0]._button?.OnClick.Set(OnClickSpecialReward1);
        if (c._spcialRewards.Count > 1) c._spcialRewards[1]._button?.OnClick.Set(OnClickSpecialReward2);
        if (c._spcialRewards.Count > 2) c._spcialRewards[2]._button?.OnClick.Set(OnClickSpecialReward3);
    }

    public void Hide() => SetActive(GameObject, false);

    public void Set(SeasonPassStepInfo info, bool reward, int index, int maxIndex, Action<SeasonPassStepInfo> normal, Action special)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (index > maxIndex)
        {
            Hide();
            return;
        }
        SetActive(GameObject, true);
        _info = info;
        (_normalAction, _specialAction) = (normal, special);
        WireTaps();
        UIWrapSeasonPassStepItem_Contents c = _contents;
        SetNonExcuteLabel(c._nonExcuteLabel);
        if (c._step is not null) c._step.Text = info.StepNo <= 0 ? "-" : info.StepNo.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (c._backGround is not null) c._backGround.SpriteName = BackgroundOf(index, maxIndex);
        SetActive(c._line, HasLine(index, maxIndex));
        bool random = index == maxIndex;
        SetActive(c._fixed, !random);
        SetActive(c._random, random);
        if (random)
        {
            if (c._additional._label is { } price) price.Text = Utils.SetCommaString(Season?.RandomPrice ?? 0);
            SetButtonEnable(c._additional._button, c._additional._label, null, c._additional._button?.GetComponent<UISprite>(), !SingletonMono<GameInfo>.IsNull && GameInfo.Instance?._SeasonPass.IsEnableRandomReward() == true);
            return;
        }

        bool last = index == maxIndex - 1;
        SetObjectReward(c._reward, info.Reward, info.RewardAmount, last);
        SetActive(c._reward._take, info.IsRewarded == 1);
        (int Code, int Amount)[] specials = [(info.Reward1, info.Reward1Amount), (info.Reward2, info.Reward2Amount), (info.Reward3, info.Reward3Amount)];
        bool purchased = IsPurchased;
        for (int i = 0; i < c._spcialRewards.Count && i < specials.Length; i++)
        {
            SetObjectReward(c._spcialRewards[i], specials[i].Code, specials[i].Amount, last);
            if (purchased) SetActive(c._spcialRewards[i]._take, info.IsRewarded == 1);
        }
        if (c._normal._label is { } need) need.Text = Utils.SetCommaString(info.NeedSeasonCoin);
        SetButtonEnable(c._normal._button, c._normal._label, null, c._normal._button?.GetComponent<UISprite>(), reward);
        SetButtonEnable(c._spcial._button, c._spcial._label, null, c._spcial._button?.GetComponent<UISprite>(), !purchased);
    }

    private static SeasonPassMemberInfo? Season => SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance?._SeasonPass.GetSeasonPassInfo();

    /// <summary>Draws one reward into its slot, framed as the last step row's or another's; the slot shows only when something was drawn.</summary>
    private void SetObjectReward(SeasonPassStepRewardInfo slot, int code, int amount, bool last)
    {
        if (slot._back is not null) slot._back.SpriteName = last ? LastStepFrame : StepFrame;
        bool drawn = DrawOneGoods(slot._image, slot._amount, GoodsOf(code, amount), eIconType.White, true);
        SetActive(slot._go, drawn);
    }

    public void OnClickReward() => OpenDescOf(_info?.Reward ?? 0);

    public void OnClickSpecialReward1() => OpenDescOf(_info?.Reward1 ?? 0);

    public void OnClickSpecialReward2() => OpenDescOf(_info?.Reward2 ?? 0);

    public void OnClickSpecialReward3() => OpenDescOf(_info?.Reward3 ?? 0);

    private static void OpenDescOf(int code)
    {
        if (Utils.IsAnimal(code) || Utils.IsBuildingExceptCoin(code)) OpenDescPopup(code);
    }

    /// <summary>The card of a building or an animal, its second button disabled.</summary>
    public static void OpenDescPopup(int productNo) =>
        UIManager.Instance.OpenPopup(Utils.IsBuilding(productNo) ? eUIType.Popup_Desc_Building : eUIType.Popup_Desc_Animal, new UIPopupDescProductData
        {
            _productNo = productNo,
            _button1 = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 1) },
            _button2 = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 6), _enable = false },
        });
}
