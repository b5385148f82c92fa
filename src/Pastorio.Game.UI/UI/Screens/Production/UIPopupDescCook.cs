namespace Pastorio.UI.Screens.Production;

/// <summary>
/// A dish's description: its name and picture, the two ingredients of its recipe, the recipe's grade, what
/// eating it gives, and a browser over its mastery levels showing each level's reward (level 1 shows the
/// registration marker instead). It changes nothing; OK runs the record's first button and closes.
/// </summary>
public class UIPopupDescCook : UIBaseScale
{
    public UIPopup_Desc_Cook_Contents _contents = null!;
    public UIPopupDescProductData? _data;
    public DataForm.CookingData? _cook;
    public int _selectMasteryLv = 1;
    public int _maxMasteryLv;

    private int DishNo => _data?._productNo ?? 0;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupDescProductData>(baseData);
        _cook = DBTableData.GetTable<DataTable.CookingData>().GetData(DishNo);
        _selectMasteryLv = 1;
        _maxMasteryLv = DBTableData.GetTable<DataTable.CookingMasteryLvTable>().GetList(DishNo).Count;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetMainImage();
        SetIngredient();
        SetCookingGrade();
        SetButton();
        SetMastery();
        SetActionGoods();
    }

    public override void SetupTouchEvent()
    {
        _contents._masteryLvUp._button?.OnClick.Set(OnClickMasteryLvUp);
        _contents._masteryLvDown._button?.OnClick.Set(OnClickMasteryLvDown);
        _contents._okButton._button?.OnClick.Set(OnClickOK);
    }

    public void SetMainImage()
    {
        if (_contents._title is not null) _contents._title.Text = TextData.GetProductName(DishNo);
        DrawObject(_contents._image, DishNo, 1f, 1, true);
    }

    /// <summary>"first + second" ingredient of the dish's recipe; empty without a recipe.</summary>
    public void SetIngredient()
    {
        DataForm.CookingRecipeData? recipe = DBTableData.GetTable<DataTable.CookingRecipeData>().GetDataByCookingNo(DishNo);
        if (_contents._ingredient is not null)
            _contents._ingredient.Text = recipe is null ? string.Empty : Utils.SafeFormat("{0} + {1}", TextData.GetProductName(recipe.IngredientNo1), TextData.GetProductName(recipe.IngredientNo2));
    }

    /// <summary>Only the recipe grade's mark shows; a grade outside the marks shows none.</summary>
    public void SetCookingGrade()
    {
        int grade = DBTableData.GetTable<DataTable.CookingRecipeData>().GetDataByCookingNo(DishNo)?.Grade ?? 0;
        for (int i = 0; i < _contents._grade.Count; i++) SetActive(_contents._grade[i], i == grade - 1);
    }

    public void SetButton()
    {
        if (_contents._okButton._label is { } ok && _data?._button1?._name is { } name) ok.Text = name;
        SetButtonEnable(_contents._masteryLvUp, _selectMasteryLv < _maxMasteryLv);
        SetButtonEnable(_contents._masteryLvDown, _selectMasteryLv > 1);
    }

    /// <summary>The shown level and its reward's first goods kind; level 1 shows the registration marker in place of the reward.</summary>
    public void SetMastery()
    {
        if (_contents._masteryLv is not null) _contents._masteryLv.Text = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.DescProduct, 0), _selectMasteryLv);
        DataForm.CookingMasteryLvTable? row = DBTableData.GetTable<DataTable.CookingMasteryLvTable>().GetData(DishNo, _selectMasteryLv);
        GoodsBase reward = row is null ? new GoodsBase() : new GoodsBase
        {
            _cash = row.RewardCash,
            _gold = row.RewardGold,
            _love = row.RewardLove,
            _coin = row.RewardCoin,
            _exp = row.RewardExp,
            _productNo = row.RewardProductNo,
            _amount = row.RewardProductNo != 0 ? 1 : 0,
        };
        if (!DrawOneGoods(_contents._reward._sprite, _contents._reward._label, reward, eIconType.Black, true) && _contents._reward._label is { } none) none.Text = string.Empty;
        SetActive(_contents._reward._go, _selectMasteryLv > 1);
        SetActive(_contents._registration, _selectMasteryLv == 1);
    }

    public void RefreshInfo() => SetMastery();

    /// <summary>What eating the dish gives, each amount with a plus sign.</summary>
    public void SetActionGoods()
    {
        if (_cook is null) return;
        var goods = new GoodsBase { _gold = _cook.RewardGold, _love = _cook.RewardLove, _coin = _cook.RewardCoin, _crown = _cook.RewardCrown, _exp = _cook.RewardExp };
        for (int i = 0; i < _contents._actionGoods.Count; i++) SetActive(_contents._actionGoods[i]._go, false);
        DrawGoods(_contents._actionGoods, goods, eIconType.Black, true);
    }

    public void OnClickMasteryLvUp()
    {
        _selectMasteryLv = Math.Max(1, Math.Min(_selectMasteryLv + 1, _maxMasteryLv));
        SetButton();
        SetMastery();
    }

    public void OnClickMasteryLvDown()
    {
        _selectMasteryLv = Math.Max(_selectMasteryLv - 1, 1);
        SetButton();
        SetMastery();
    }

    public void OnClickOK() => MessagePopups.Run(this, _data?._button1, _data);
}
