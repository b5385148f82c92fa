using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop.Adverts;

/// <summary>
/// One programme of the television: its reward, name, captions, event and received marks and its time
/// left. The programme's time counts down in <see cref="ADProgram"/>; the row redraws it each second.
/// </summary>
public class UIWrapBellTVProgramItem : UIWrapItem, ITimer
{
    public readonly UIWrapBellTVProgramItem_Contents _contents = new();
    public ADProgramInfo? _info;
    private Action<ADProgramInfo>? _onClick;

    /// <summary>Hidden, and given no programme, without one.</summary>
    public void Set(ADProgramInfo? info, Action<ADProgramInfo>? onClick)
    {
        _info = info;
        _onClick = onClick;
        GameObject.SetActive(info is not null);
        if (info is null) return;
        UIWrapBellTVProgramItem_Contents c = _contents;
        SetActive(c._event, info.IsEvent == 1);
        SetActive(c._getReward, info.IsReward == 1);
        DrawGoods(c._reward, GetReward(info), eIconType.White, true);
        if (c._name is not null) c._name.Text = GetText(eTextCategory.Advertisement, info.ProgramNo, 0);
        bool rewarded = info.IsReward == 1;
        if (c._desc1 is not null) c._desc1.Text = GetText(eTextCategory.Info, TextInfo.BellTV, rewarded ? 12 : 10);
        if (c._desc2 is not null) c._desc2.Text = rewarded ? string.Empty : GetText(eTextCategory.Info, TextInfo.BellTV, 11);
        DrawLimit();
        c._button?.OnClick.Set(OnClick);
        UITimer.Instance.AddTimer(this);
    }

    /// <summary>The reward by its code: goods 1 to 6, or a product from 10001 up, each of its amount.</summary>
    public static GoodsBase GetReward(ADProgramInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        return info.Reward >= UIBellTV.FirstProductNo
            ? new GoodsBase { _productNo = info.Reward, _amount = info.RewardAmount }
            : ShopListRows.Goods(info.Reward, info.RewardAmount);
    }

    /// <summary>Redraws the programme's time left; a hidden row draws nothing.</summary>
    public void OnUpdate(int second)
    {
        if (_info is not null && GameObject.ActiveInHierarchy) DrawLimit();
    }

    private void DrawLimit() => _contents._limit?.Set(Math.Max(0, _info?.EndDate ?? 0));

    private void OnClick()
    {
        if (_info is not null) _onClick?.Invoke(_info);
    }

    public sealed class UIWrapBellTVProgramItem_Contents
    {
        public readonly List<UIContentsBase.GoodsInfo> _reward = [];
        public Label? _name;
        public Label? _desc1;
        public Label? _desc2;
        public GameObject? _event;
        public UITimeLimit? _limit;
        public GameObject? _getReward;
        public Button? _button;
    }
}
