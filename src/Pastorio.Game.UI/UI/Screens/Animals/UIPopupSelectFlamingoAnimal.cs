namespace Pastorio.UI.Screens.Animals;

/// <summary>
/// The flamingo's target confirmation: the target animal and each of its materials with the amount held
/// against the amount needed. Confirming hands the choice back to the tab that opened it; the confirm
/// button is greyed only while an exchange runs or waits to be collected. Shown once, as of its opening.
/// </summary>
public class UIPopupSelectFlamingoAnimal : UIBaseScale
{
    public UIPopupSelectFlamingoAnimal_Contents _contents = null!;
    public UIPopupSelectFlamingoAnimalData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = baseData as UIPopupSelectFlamingoAnimalData;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetFlamingoAnimal();
        SetMaterials();
        SetButton();
    }

    public override void SetupTouchEvent()
    {
        _contents._select._button?.OnClick.Set(OnClickSelect);
        _contents._close?.OnClick.Set(OnClickClose);
    }

    public void SetFlamingoAnimal()
    {
        int productNo = _data?._productNo ?? 0;
        DrawObject(_contents._flamingoAnimal._sprite, productNo, 1f, 1, true);
        if (_contents._flamingoAnimal._label is { } name) name.Text = TextData.GetProductName(productNo);
    }

    /// <summary>Place i shows material i (hidden past the list's end): its picture, name and held-against-needed label.</summary>
    public void SetMaterials()
    {
        IReadOnlyList<GoodsBase> materials = _data?._productInfo?._material ?? [];
        for (int i = 0; i < _contents._materials.Count; i++)
        {
            UIPopupSelectFlamingoAnimal_Contents.Material place = _contents._materials[i];
            GoodsBase? material = i < materials.Count ? materials[i] : null;
            SetActive(place._go, material is not null);
            if (material is null) continue;
            UIFlamingo.DrawMaterialImage(this, place._sprite, material);
            DrawGoodsName(place._name, material);
            UIFlamingo.DrawMaterialAmount(place._amount, material);
        }
    }

    public void SetButton() => SetButtonEnable(_contents._select, IsEnableChangeAnimal());

    /// <summary>False only while an exchange runs or waits to be collected; lacking materials do not grey it.</summary>
    public static bool IsEnableChangeAnimal() => UIFlamingo.State is not { } f || !(f.IsExchangeAnimal() || f.IsEnableCompleteChange());

    public void OnClickSelect()
    {
        if (_data is not null) _data._button1?._action?.Invoke(_data);
        UIManager.Instance.ClosePopup(_Type);
    }

    public void OnClickClose()
    {
        if (_data is not null) _data._button2?._action?.Invoke(_data);
        UIManager.Instance.ClosePopup(_Type);
    }
}
