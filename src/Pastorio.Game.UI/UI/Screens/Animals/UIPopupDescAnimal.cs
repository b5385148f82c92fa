namespace Pastorio.UI.Screens.Animals;

/// <summary>
/// The card of one kind of animal: picture, growth time, what a feeding yields at each mastery level, its
/// ingredient, its animal points and each level's reward, with the way to its collection, to a mastery coin
/// and to the two actions the opener gives.
/// </summary>
public class UIPopupDescAnimal : UIBaseScale
{
    /// <summary>The colour of the values that mastery raises.</summary>
    public const string RaisedFormat = "[c][BB3612]{0}[-][/c]";

    public UIPopup_Desc_Animal_Contents? _contents;
    public UIPopupDescProductData? _data;
    public DataForm.AnimalShop? _animal;
    public int _selectMasteryLv = 1;
    public int _maxMasteryLv;
    public int _collectionNo;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupDescProductData>(baseData);
        ResultPopupDepth.RaiseAbove(this);
        if (_data is null) return;
        _animal = DBTableData.GetTable<DataTable.AnimalShop>().GetData(_data._productNo);
        _selectMasteryLv = 1;
        _maxMasteryLv = DBTableData.GetTable<DataTable.AnimalMasteryLvTable>().GetList(_data._productNo).Count;
        _collectionNo = GetCollectionNo(_data._productNo);
    }

    /// <summary>The animal's collection: the one listing it, else the one with it as a legend, else the one giving it as a reward; 0 when none.</summary>
    public static int GetCollectionNo(int productNo)
    {
        int no = DBTableData.GetTable<DataTable.AnimalCollectionListData>().GetCollectionNo(productNo);
        if (no > 0) return no;
        no = DBTableData.GetTable<DataTable.AnimalCollectionPrimaryData>().GetCollectionNoByLegendNo(productNo);
        if (no > 0) return no;
        no = DBTableData.GetTable<DataTable.AnimalCollectionRewardData>().GetCollectionNoByRewardNo(productNo);
        return no > 0 ? no : 0;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null || _data is null) return;
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        int no = _data._productNo;
        if (_contents._title is not null) _contents._title.Text = TextData.GetProductName(no);
        if (_contents._growthTime is not null)
            _contents._growthTime.Text = Utils.SafeFormat(GetText(eTextCategory.Popup, 31, 1), _animal?.GrowthTime ?? 0);
        DrawObject(_contents._image, no, 1f, 1, true);
        DrawMastery(_contents._mastery, no, GameInfo.Instance?._AnimalMastery.GetMastery(no) is not null);
        SetButtons();
        SetMastery();
        SetActionGoods();
        SetIngredient();
        SetAnimalPoint();
    }

    public override void SetupTouchEvent()
    {
        base.SetupTouchEvent();
        if (_contents is null) return;
        _contents._okButton?._button?.OnClick.Set(OnClickButton1);
        _contents._buyButton?._button?.OnClick.Set(OnClickButton2);
        _contents._masteryLvUp?._button?.OnClick.Set(OnClickMasteryLvUp);
        _contents._masteryLvDown?._button?.OnClick.Set(OnClickMasteryLvDown);
        _contents._useMasteryCoin?._button?.OnClick.Set(OnClickMasteryUp);
        _contents._collection?._button?.OnClick.Set(OnClickCollection);
    }

    private void SetButtons()
    {
        if (_contents is null || _data is null) return;
        if (_contents._okButton?._label is { } ok) ok.Text = _data._button1?._name ?? string.Empty;
        if (_contents._buyButton?._label is { } buy) buy.Text = _data._button2?._name ?? string.Empty;
        SetButtonEnable(_contents._buyButton, _data._button2?._enable ?? false);
        SetLevelButtons();
        SetButtonEnable(_contents._useMasteryCoin, GameInfo.Instance?._AnimalMastery.IsEnableUseCoin(_data._productNo) ?? false);
        SetButtonEnable(_contents._collection, _collectionNo != 0);
        UIManager ui = UIManager.Instance;
        SetActive(_contents._collectionButton, ui.IsExistUI(eUIType.Collection_All_New) && !ui.IsExistUI(eUIType.Popup_Collection_Animal));
    }

    private void SetLevelButtons()
    {
        SetButtonEnable(_contents?._masteryLvUp, _selectMasteryLv < _maxMasteryLv);
        SetButtonEnable(_contents?._masteryLvDown, _selectMasteryLv > 1);
    }

    /// <summary>The shown level and its reward; level 1 shows the registration mark instead.</summary>
    public void SetMastery()
    {
        if (_contents is null || _data is null) return;
        if (_contents._masteryLv is not null) _contents._masteryLv.Text = Utils.SafeFormat(GetText(eTextCategory.Popup, 31, 0), _selectMasteryLv);
        DataForm.AnimalMasteryLvTable? row = DBTableData.GetTable<DataTable.AnimalMasteryLvTable>().GetData(_data._productNo, _selectMasteryLv);
        var goods = new GoodsBase
        {
            _cash = row?.RewardCash ?? 0,
            _gold = row?.RewardGold ?? 0,
            _love = row?.RewardLove ?? 0,
            _coin = row?.RewardCoin ?? 0,
            _exp = row?.RewardExp ?? 0,
            _productNo = row?.RewardProductNo ?? 0,
            _amount = row?.RewardAmount ?? 0,
        };
        DrawOneGoods(_contents._reward?._sprite, _contents._reward?._label, goods, eIconType.Black, true);
        SetActive(_contents._reward?._go, _selectMasteryLv > 1);
        SetActive(_contents._registration, _selectMasteryLv == 1);
    }

    /// <summary>What a feeding yields at the shown level, raised from level 6.</summary>
    public void SetActionGoods()
    {
        if (_contents is null) return;
        if (_contents._actionGold is not null) _contents._actionGold.Text = GetActionText(_animal?.ActionGold ?? 0, _selectMasteryLv);
        if (_contents._actionExp is not null) _contents._actionExp.Text = GetActionText(_animal?.ActionExp ?? 0, _selectMasteryLv);
    }

    /// <summary>
    /// A feeding's yield at a mastery level: the base below level 6; from level 6 the base plus a bonus of
    /// 5 % per level above 5 (truncated, at least 1 where the base gives anything), in the raised colour.
    /// </summary>
    public static string GetActionText(int value, int lv)
    {
        if (lv < 6) return Utils.SetCommaString("+", value);
        return Utils.SafeFormat(RaisedFormat, Utils.SetCommaString("+", value + GetMasteryBonus(value, lv)));
    }

    /// <summary>The mastery bonus on a yield from level 6: (level − 5) × 5 % of it, truncated, at least 1 for a yield above 0.</summary>
    public static int GetMasteryBonus(int value, int lv)
    {
        if (lv < 6) return 0;
        float factor = (float)((lv - 5) * 0.05);
        int bonus = (int)(factor * (float)value);
        return value > 0 ? Math.Max(1, bonus) : bonus;
    }

    private void SetIngredient()
    {
        if (_contents?._actionIngredient is not { } slot) return;
        int no = _animal?.IngredientNo ?? 0;
        bool show = Utils.IsIngredient(no);
        SetActive(slot._go, show);
        if (!show) return;
        DrawOneGoods(slot._sprite, slot._label, new GoodsBase { _productNo = no, _amount = _animal?.IngredientAmount ?? 0 }, eIconType.White, true);
        slot._grid?.Reposition();
    }

    /// <summary>The animal points at the shown level.</summary>
    public void SetAnimalPoint()
    {
        if (_contents?._animalPoint is { } label) label.Text = GetAnimalPointText(_animal?.AnimalScore ?? 0, _selectMasteryLv);
    }

    /// <summary>
    /// The animal points at a level: the score below 5, five times it from 5 and ten times at 10, as the
    /// adventure counts them (five times above 10), the raised ones in colour.
    /// </summary>
    public static string GetAnimalPointText(int score, int lv)
    {
        if (lv < 5) return Utils.SetCommaString("+", score);
        int points = lv == 10 ? score * 10 : score * 5;
        return Utils.SafeFormat(RaisedFormat, Utils.SetCommaString("+", points));
    }

    public void OnClickButton1() => RunAndClose(_data?._button1);

    public void OnClickButton2() => RunAndClose(_data?._button2);

    private void RunAndClose(UIPopupButton? button)
    {
        if (_data is not null) button?._action?.Invoke(_data);
        UIManager.Instance.ClosePopup(_Type);
    }

    public void OnClickMasteryLvUp()
    {
        // an animal without mastery rows stays at level 1
        _selectMasteryLv = Math.Max(1, Math.Min(_selectMasteryLv + 1, _maxMasteryLv));
        RefreshLevel();
    }

    public void OnClickMasteryLvDown()
    {
        _selectMasteryLv = Math.Max(_selectMasteryLv - 1, 1);
        RefreshLevel();
    }

    private void RefreshLevel()
    {
        SetLevelButtons();
        SetMastery();
        SetActionGoods();
        SetAnimalPoint();
    }

    public void OnClickMasteryUp()
    {
        UIManager.Instance.OpenPopup(eUIType.Popup_Use_Mastery_Coin, new UIPopupProductInfoData { _productNo = _data?._productNo ?? 0 });
        UIManager.Instance.ClosePopup(_Type);
    }

    public void OnClickCollection()
    {
        UIManager.Instance.OpenPopup(eUIType.Popup_Collection_Animal, new UIPopupProductInfoData { _productNo = _collectionNo });
        UIManager.Instance.ClosePopup(_Type);
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
