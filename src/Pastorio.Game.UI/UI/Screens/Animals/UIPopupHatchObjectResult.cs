using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals;

/// <summary>
/// The result cards of a hatch or a draw: up to ten cards open one after the other, and OK becomes usable
/// 1.2 seconds after the last shown card has opened.
/// </summary>
public class UIPopupHatchObjectResult : UIBase
{
    /// <summary>How long after the last card opened OK becomes usable.</summary>
    public const float ButtonDelay = 1.2f;

    public List<UIOpenCard> _flips = [];
    public UIContentsBase.Button? _button;
    public List<Label> _nonExcuteLabel = [];
    public Grid? _grid;
    public int _completeCount;
    public UIPopupHatchObjectResultData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupHatchObjectResultData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_data is null) return;
        SetNonExcuteLabel(_nonExcuteLabel);
        if (_button?._label is { } label && _data._button?._name is { } name) label.Text = name;
        SetItemList();
    }

    public override void SetupTouchEvent()
    {
        base.SetupTouchEvent();
        _button?._button?.OnClick.Set(OnClickOK);
    }

    public void SetItemList()
    {
        SetButtonEnable(_button, false);
        _completeCount = 0;
        List<GoodsBase>? results = _data?._results;
        for (int i = 0; i < _flips.Count; i++)
        {
            GoodsBase? result = results is not null && i < results.Count ? results[i] : null;
            _flips[i].Set(_data?._productNo ?? 0, result, OnCompleteFlip);
        }
        _grid?.Reposition();
        if (CountShown(results, _flips.Count) == 0) Invoke(ActiveButton, ButtonDelay);
    }

    /// <summary>The cards a list shows: its entries that carry goods, among the first <paramref name="cards"/>.</summary>
    public static int CountShown(List<GoodsBase>? results, int cards)
    {
        if (results is null) return 0;
        int shown = 0;
        for (int i = 0; i < results.Count && i < cards; i++)
        {
            if (results[i] is { } goods && Utils.GetGoodsType(goods) != eGoodsType.None) shown++;
        }
        return shown;
    }

    public void OnCompleteFlip()
    {
        _completeCount++;
        if (_completeCount == CountShown(_data?._results, _flips.Count)) Invoke(ActiveButton, ButtonDelay);
    }

    public void ActiveButton() => SetButtonEnable(_button, true);

    public void OnClickOK()
    {
        if (_button?._button is { IsEnabled: false }) return;
        if (_data is not null) _data._button?._action?.Invoke(_data);
        UIManager.Instance.ClosePopup(_Type);
    }
}
