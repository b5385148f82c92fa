using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop.Adverts;

/// <summary>
/// The advert television: its programmes (each pays its reward once for a watched advert), the wait before
/// the next programme with the poke that shortens it, the view rating, the screen adjustment and the
/// notification toggle. The counters live in <see cref="ADProgram"/>; the screen only redraws them.
/// </summary>
public partial class UIBellTV : UIBase, ITimer
{
    /// <summary>The panel depth of the poke's fly-out.</summary>
    public const int PokeHudDepth = 105;

    /// <summary>Reward codes from this number up are products; below it, goods codes 1 to 6.</summary>
    public const int FirstProductNo = 10001;

    public UIBellTV_Contents _contents = null!;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public readonly List<ADProgramInfo> _list = [];

    private static GameInfo? Game => GameInfo.Instance;

    private static ADProgramData? Tv => Game?._ADProgram.GetInfo();

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetBellTVState();
        SetAdjustTime();
        SetADCooltime();
        SetViewRating();
        _contents._push?.Set(Game?._UserData.IsEnablePushBellTV() ?? false, OnChangePush);
        InitWrapContents();
        UITimer.Instance.AddTimer(this);
    }

    public override void SetupTouchEvent()
    {
        _contents._close._button?.OnClick.Set(OnClickClose);
        _contents._switchButton._button?.OnClick.Set(OnClickSwtich);
        _contents._pokeButton._button?.OnClick.Set(OnClickPoke);
        if (_contents._pokeAnimation?.GetComponent<Tween>() is { } tween) tween.OnFinished.Set(OnEndAnimation);
        if (_contents._push?._button is { } push) push.OnClick.Set(_contents._push.OnClickPush);
    }

    /// <summary>The adjustment countdown and the cooldown each second; the state too while adjusting, so the adjusting look follows the interval.</summary>
    public void OnUpdate(int second)
    {
        SetAdjustTime();
        SetADCooltime();
        if (IsAdjusting()) SetBellTVState();
    }

    /// <summary>Programmes not yet rewarded first, by number; the rewarded after them.</summary>
    public void SetItemList()
    {
        _list.Clear();
        if (Game is null) return;
        List<ADProgramInfo> programs = Game._ADProgram.GetProgramList();
        var open = new List<ADProgramInfo>();
        for (int i = 0; i < programs.Count; i++)
        {
            if (programs[i].IsReward == 0) open.Add(programs[i]);
        }
        open.Sort(static (a, b) => a.ProgramNo.CompareTo(b.ProgramNo));
        _list.AddRange(open);
        for (int i = 0; i < programs.Count; i++)
        {
            if (programs[i].IsReward != 0) _list.Add(programs[i]);
        }
    }

    public static bool IsAdjusting() => Tv is { } tv && (tv.IsScreenAdjustment == 1 || tv.Interval <= 0);

    /// <summary>Adjusting shows its look alone; otherwise the off look or the on look by the switch.</summary>
    public void SetBellTVState()
    {
        bool adjusting = IsAdjusting();
        int on = Tv?.Switch ?? 0;
        SetActive(_contents._adjustment, adjusting);
        SetActive(_contents._switch, !adjusting && on == 0);
        SetActive(_contents._show, !adjusting && on == 1);
    }

    public void SetAdjustTime()
    {
        if (_contents._adjust is not { } adjust) return;
        SetActive(adjust.GameObject, !IsAdjusting());
        adjust.Set(Math.Max(0, Tv?.Interval ?? 0));
    }

    /// <summary>"{0}m" and "{0}s" of the wait, the ready or the cooling look, and the poke button only while a poke is allowed.</summary>
    public void SetADCooltime()
    {
        if (Tv is not { } tv) return;
        int delay = Math.Max(0, tv.Delay);
        if (_contents._coolTimeMinute is { } minute) minute.Text = Utils.SafeFormat("{0}m", delay / 60);
        if (_contents._coolTimeSecond is { } secondLabel) secondLabel.Text = Utils.SafeFormat("{0}s", delay % 60);
        SetActive(_contents._enableShowAD, tv.Delay <= 0);
        SetActive(_contents._coolTimeShowAD, tv.Delay > 0);
        SetButtonEnable(_contents._pokeButton, IsEnablePoke());
    }

    public static bool IsEnablePoke() => Tv is { IsCool: 0, AfterReward: <= 0 };

    /// <summary>The gauge and "{0}%" of the rating, at most 100.</summary>
    public void SetViewRating()
    {
        int rating = Math.Clamp(Tv?.Rating ?? 0, 0, 100);
        if (_contents._viewCountGauge is { } gauge) gauge.FillAmount = rating / 100f;
        if (_contents._viewCount is { } count) count.Text = Utils.SafeFormat("{0}%", rating);
    }

    public static void OnChangePush(bool value) => Game?._LocalPush.RegistBellTV(value);

    /// <summary>One row a programme, top to bottom, at least one row laid out; rows past the end hidden.</summary>
    public void InitWrapContents() =>
        ShopListRows.Lay(_wrapContent, Math.Min(0, 1 - GetItemCount()), 0, OnUpdateItem, static item => item.GetComponent<UIWrapBellTVProgramItem>()?.Set(null, null));

    public void RefreshItemList()
    {
        InitWrapContents();
        ScrollToStart(_panel, _panelTransform);
    }

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.GetComponent<UIWrapBellTVProgramItem>()?.Set(ShopListRows.At(_list, realIndex), OnClickAD);
    }

    public int GetItemCount() => _list.Count;

    public void OnClickClose()
    {
        UIManager.Instance.ClosePopup(_Type);
        Game?._ADProgram.CheckNewIcon();
    }
}
