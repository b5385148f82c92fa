using CultureInfo = System.Globalization.CultureInfo;

namespace Pastorio.UI.Screens.Shop;

public partial class UIShop_Animal_Hatch
{
    /// <summary>The caption of the result popup's button: Info 5/0.</summary>
    private const int ResultButtonType = 0;

    /// <summary>The fewest eggs of one hatch that may show an egg bonus, and the draw (1 to 10) it must stay below.</summary>
    public const int EggBuffMinEgg = 5, EggBuffDrawBelow = 8;

    /// <summary>A held egg is chosen; an egg the player holds none of goes to its purchase.</summary>
    public void OnClickHatch(ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        int productNo = info._productInfo.ProductNo;
        if (UIWrapAnimalHatchItem.HeldAmount(productNo) > 0) SelectEgg(productNo);
        else OnClickBuy(info);
    }

    /// <summary>The egg's purchase, through the shop's gate: the egg amount picker, as the hatchery is open.</summary>
    public void OnClickBuy(ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (CheckEnableBuyItem(info)) CheckBuyItem(info);
    }

    /// <summary>Chooses the egg: one to hatch, at most what is held up to <see cref="MaxHatchAmount"/>; its picture pops in.</summary>
    public void SelectEgg(int productNo)
    {
        SetSelectEggNo(productNo);
        _hatchAmount = 1;
        _maxHatchAmount = Math.Min(UIWrapAnimalHatchItem.HeldAmount(productNo), MaxHatchAmount);
        SetSelectEggImage();
        SetFeverTime();
        SetHatchAmountInfo();
    }

    public void SetSelectEggNo(int productNo) => _selectEggNo = productNo;

    /// <summary>The chosen egg's picture, its appear animation played from the start.</summary>
    public void SetSelectEggImage()
    {
        if (_eggImage is null) return;
        SetActive(_eggImage.GameObject, true);
        DrawObject(_eggImage, _selectEggNo, 1f, 1, true);
        if (_eggImageTween is null) return;
        _eggImageTween.ResetToBeginning();
        _eggImageTween.PlayForward();
    }

    /// <summary>No egg chosen: amounts 0, the picture hidden, the label showing 0.</summary>
    public void RemoveSelectEgg()
    {
        SetSelectEggNo(0);
        _hatchAmount = 0;
        _maxHatchAmount = 0;
        if (_eggImage is not null) SetActive(_eggImage.GameObject, false);
        SetHatchAmountInfo();
    }

    public void SetHatchAmountInfo()
    {
        if (_hatch is not null) _hatch.Text = _hatchAmount.ToString(CultureInfo.InvariantCulture);
    }

    public bool IsSelectHatEgg() => Utils.IsAnimal(_selectEggNo);

    /// <summary>One more, stopping at the maximum.</summary>
    public void OnClickHatchAmountUp()
    {
        if (!IsSelectHatEgg()) return;
        _hatchAmount = Math.Min(_hatchAmount + 1, _maxHatchAmount);
        SetHatchAmountInfo();
    }

    /// <summary>One fewer, from 1 round to the maximum.</summary>
    public void OnClickHatchAmountDown()
    {
        if (!IsSelectHatEgg()) return;
        _hatchAmount = _hatchAmount == 1 ? _maxHatchAmount : Math.Max(_hatchAmount - 1, 1);
        SetHatchAmountInfo();
    }

    /// <summary>Hatches the chosen amount of the chosen egg; with none chosen, asks for one.</summary>
    public void OnRequestHatch()
    {
        if (!IsSelectHatEgg())
        {
            Utils.OpenAlertPopup(TextPopup.PleaseSelectHatchEgg, string.Empty, null);
            return;
        }
        OnHatchEgg(_selectEggNo, _hatchAmount);
    }

    /// <summary>The same for a record's product number and amount.</summary>
    public void OnHatchEgg(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        OnHatchEgg(data._productNo, data._productAmount);
    }

    /// <summary>
    /// Sends the hatch with the held entry of the egg. An egg no longer held sends nothing: the choice is
    /// cleared, the player is asked to choose an egg and the list is built anew.
    /// </summary>
    public void OnHatchEgg(int productNo, int amount)
    {
        if (GameInfo.Instance?._Inventory.GetInventoryItem(productNo) is not { Amount: > 0 } entry)
        {
            RemoveSelectEgg();
            SetFeverTime();
            Utils.OpenAlertPopup(TextPopup.PleaseSelectHatchEgg, string.Empty, null);
            RefreshItemList();
            return;
        }
        HttpManager.Instance?.Request(new Request_HatchEgg { ProductNo = productNo, InventoryID = entry.InventoryID, Amount = amount }, OnCompleteHatchEgg);
    }

    /// <summary>
    /// The player's record; the result cards; the mastery points (without popups); the animals into the
    /// inventory and the eggs out of it; the egg chosen again while some are left; the list anew.
    /// </summary>
    public void OnCompleteHatchEgg(Response_HatchEgg? reply)
    {
        if (reply is null || !this.IsAlive() || GameInfo.Instance is not { } game) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        UIManager.Instance.OpenPopup(eUIType.Popup_Hatch_Object_Result, new UIPopupHatchObjectResultData
        {
            _productNo = reply.RequestData?.ProductNo ?? 0,
            _results = GetResultList(reply.ProcessResultList),
            _button = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, ResultButtonType) },
        });
        game._AnimalMastery.Update(reply.MasteryPointList, false);
        game._Inventory.HatchItem(reply.ProcessResultList);
        ContinueHatchEgg();
        RefreshItemList();
    }

    /// <summary>While eggs of the chosen kind are left it is chosen again; otherwise the choice is cleared.</summary>
    public void ContinueHatchEgg()
    {
        if (IsSelectHatEgg() && UIWrapAnimalHatchItem.HeldAmount(_selectEggNo) > 0)
        {
            SelectEgg(_selectEggNo);
            return;
        }
        RemoveSelectEgg();
        SetFeverTime();
    }

    /// <summary>
    /// One card a result, in reply order: the animal and its amount, the eggs it paid split into a bonus and
    /// the rest (the split only changes how they are shown; together they stay <c>UseEgg</c>), its town score.
    /// </summary>
    public static List<GoodsBase> GetResultList(List<HatchEggResultInfo>? results) => GetResultList(results, Utils._Random);

    /// <summary>The same with the bonus draws taken from <paramref name="random"/>.</summary>
    public static List<GoodsBase> GetResultList(List<HatchEggResultInfo>? results, Random512 random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var list = new List<GoodsBase>();
        if (results is null) return list;
        for (int i = 0; i < results.Count; i++)
        {
            HatchEggResultInfo result = results[i];
            int bonus = GetEggBuffAmount(result.UseEgg, random);
            list.Add(new GoodsBase
            {
                _productNo = result.CastProductNo,
                _amount = result.RewardAmount,
                _egg_buff = bonus,
                _egg = result.UseEgg - bonus,
                _townScore = result.TownScore,
            });
        }
        return list;
    }

    /// <summary>1 when the hatch paid five eggs or more, the hatch-bonus buff runs and a draw of 1 to 10 of the shared generator is below 8; otherwise 0.</summary>
    public static int GetEggBuffAmount(int useEgg) => GetEggBuffAmount(useEgg, Utils._Random);

    /// <summary>The same with the draw taken from <paramref name="random"/>; nothing is drawn when the egg count or the buff already decide.</summary>
    public static int GetEggBuffAmount(int useEgg, Random512 random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (useEgg < EggBuffMinEgg) return 0;
        if (!(GameInfo.Instance?._Buff.IsExistType(eBuffType.Hatch_Plus_Egg) ?? false)) return 0;
        return random.Next(1, 10) < EggBuffDrawBelow ? 1 : 0;
    }
}
