namespace Pastorio.UI.Screens.Animals.BreedHouse;

/// <summary>
/// The multiplier of a special breeding: the friend's animal, the chance and the price, both multiplied by a
/// multiplier from 1 that rises while the chance stays within 100 percent and the player's coin and gold cover
/// the price. The products are computed in 64 bits, so no price wraps into an affordable one; a chance of 0 or
/// less keeps the multiplier at 1, and a product without a tree row shows "-" and stays at 1, for the server to decide.
/// </summary>
public class UIPopupBreedHouseRequest : UIBaseScale
{
    public UIPopup_BreedHouse_Request_Contents? _contents;
    public UIPopupBreedHouseRequestData? _data;
    public DataForm.BreedingHouseTree? _breedTree;
    public int _multiple;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupBreedHouseRequestData>(baseData);
        _breedTree = _data is null ? null : DBTableData.GetTable<DataTable.BreedingHouseTree>().GetDataByProductNo(_data._productNo);
        _multiple = 1;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not { } c || _data is null) return;
        SetNonExcuteLabel(c._nonExcuteLabel);
        if (c._title is not null) c._title.Text = _data._title ?? string.Empty;
        SetActive(c._animalImage?.GameObject, _breedTree is not null);
        if (_breedTree is not null) DrawObject(c._animalImage, _breedTree.AcceptAnimalNo, 1f, 1, true);
        if (c._animalName is not null) c._animalName.Text = _breedTree is null ? string.Empty : TextData.GetProductName(_breedTree.AcceptAnimalNo);
        if (c._button1?._label is not null) c._button1._label.Text = _data._button1?._name ?? string.Empty;
        if (c._button2?._label is not null) c._button2._label.Text = _data._button2?._name ?? string.Empty;
        SetInfo();
    }

    public override void SetupTouchEvent()
    {
        if (_contents is not { } c) return;
        c._countUp?.OnClick.Set(OnClickCountUp);
        c._countDown?.OnClick.Set(OnClickCountDown);
        c._button1?._button?.OnClick.Set(OnClickButton1);
        c._button2?._button?.OnClick.Set(OnClickButton2);
    }

    /// <summary>The chance m × probability (its gauge and percent always alike) and the price m × one breeding's.</summary>
    public void SetInfo()
    {
        if (_contents is not { } c) return;
        if (_breedTree is not { } tree)
        {
            c._progressImage?.Set(0f);
            if (c._breedPercent is not null) c._breedPercent.Text = "-";
            if (c._costCoin is not null) c._costCoin.Text = "-";
            if (c._costGold is not null) c._costGold.Text = "-";
            return;
        }
        long chance = (long)_multiple * tree.Probability;
        c._progressImage?.Set(GetFill(chance));
        if (c._breedPercent is not null) c._breedPercent.Text = Utils.SafeFormat("{0}%", chance);
        if (c._costCoin is not null) c._costCoin.Text = Utils.SetCommaString("x", (long)_multiple * tree.BreedingCoin);
        if (c._costGold is not null) c._costGold.Text = Utils.SetCommaString("x", (long)_multiple * tree.BreedingGold);
    }

    /// <summary>The gauge's fill for a chance in percent: 0 to 1, 0 when the chance is not positive.</summary>
    public static float GetFill(long chance) => chance <= 0 ? 0f : Math.Clamp(chance / 100f, 0f, 1f);

    /// <summary>The chance within 100 percent and the player's coin and gold covering the price, all in 64 bits; never above 1 without a positive chance.</summary>
    public bool IsEnableBreed(int multiple)
    {
        if (_breedTree is not { } tree || tree.Probability <= 0) return multiple <= 1;
        var held = CharInfo.Instance._Goods;
        return (long)multiple * tree.Probability <= 100
            && held.Coin >= (long)multiple * tree.BreedingCoin
            && held.Gold >= (long)multiple * tree.BreedingGold;
    }

    public void OnClickCountUp()
    {
        if (_multiple == int.MaxValue || !IsEnableBreed(_multiple + 1)) return;
        _multiple++;
        SetInfo();
    }

    public void OnClickCountDown()
    {
        _multiple = Math.Max(_multiple - 1, 1);
        SetInfo();
    }

    public void OnClickButton1() => Finish(_data?._button1);

    public void OnClickButton2() => Finish(_data?._button2);

    private void Finish(UIPopupButton? button)
    {
        if (_data is not null)
        {
            _data._multiple = _multiple;
            button?._action?.Invoke(_data);
        }
        UIManager.Instance.ClosePopup(eUIType.Popup_BreedHouse_Request);
    }
}
