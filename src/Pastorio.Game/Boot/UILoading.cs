namespace Pastorio.Boot;

/// <summary>
/// The loading screen: a gauge of 16 steps with the step's text and one tip; the gauge and a percentage in
/// the step's text come from one value (<see cref="Progress"/>). The loading chain moves it on;
/// after the member data it runs by itself to <see cref="eState.AllowField"/>, which lets the field scene
/// show, and once the field has set <see cref="eState.Max"/> it closes at the next tick.
/// </summary>
public sealed class UILoading : UIBase, ITimer, ILoadingScreen
{
    public enum eState
    {
        Start = 0,
        Step_01 = 1,
        Request_ServerInfo_01 = 2,
        Request_ServerInfo_02 = 3,
        Request_ServerInfo_03 = 4,
        Request_ServerInfo_04 = 5,
        Request_ServerInfo_05 = 6,
        Request_ServerInfo_06 = 7,
        Request_ServerInfo_07 = 8,
        Request_ServerInfo_08 = 9,
        Request_ServerInfo_09 = 10,
        Request_ServerInfo_10 = 11,
        Request_ServerInfo_End = 12,
        Init_Map = 13,
        Make_Map = 14,
        AllowField = 15,
        Max = 16,
    }

    public const string TipFormat = "[c][bb3612]Tip![-][/c] {0}";
    public const int TipCount = 10;
    private const int StateTextKey = 116;
    private const int TipTextKey = 500;
    private const float AutoStepSeconds = 0.1f;

    public UILoading_Contents? _contents;

    public eState _currentState { get; private set; }

    /// <summary>Every state set, oldest first (what the player saw the gauge go through).</summary>
    public List<eState> States { get; } = [];

    public int TipNo { get; private set; } = -1;

    public bool IsAllowField => _currentState >= eState.AllowField;

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents?._nonExcuteLabel);
        SetTip();
        UITimer.Instance.AddTimer(this);
    }

    public override void DestroyUI()
    {
        CancelInvoke(StepOn);
        UITimer.Leave(this);
        base.DestroyUI();
    }

    void ILoadingScreen.SetProgress(int state) => SetProgress((eState)state);

    public void SetProgress(eState state)
    {
        _currentState = state;
        States.Add(state);
        if (_contents?._loading is { } gauge) gauge.FillAmount = Progress(state);
        if (_contents?._state is { } label) label.Text = StepText(state);
        if (state == eState.Request_ServerInfo_End && !IsInvoking(StepOn)) InvokeRepeating(StepOn, AutoStepSeconds, AutoStepSeconds);
        if (state >= eState.AllowField) CancelInvoke(StepOn);
    }

    /// <summary>The share of the loading a state stands for: the state over <see cref="eState.Max"/>, within 0 to 1.</summary>
    public static float Progress(eState state) => Math.Clamp((float)state / (float)eState.Max, 0f, 1f);

    /// <summary>The step's text (Info 116 of the state), its <c>{0}</c> filled with the gauge's share in whole percent.</summary>
    public static string StepText(eState state) =>
        Utils.SafeFormat(TextData.GetText(eTextCategory.Info, StateTextKey, (int)state), (int)MathF.Round(Progress(state) * 100f));

    public void OnUpdate(int second)
    {
        if (_currentState != eState.Max || !SceneLoader.Instance.IsLoadingComplete()) return;
        UITimer.Instance.Remove(this);
        OnClickClose();
    }

    public void OnClickClose()
    {
        PlayerPrefsKey.SetPrefsKeyInt(ePrefsKey.Loading_TipNo, -1, true);
        UIManager.Instance.ClosePopup(_Type);
    }

    public void OnClickScreen()
    {
    }

    /// <summary>The tip: drawn on the title, kept from the title on the loading and field screens.</summary>
    public void SetTip()
    {
        var draw = Utils._Random.Next(0, TipCount - 1);
        var stored = PlayerPrefsKey.GetPrefsKeyInt(ePrefsKey.Loading_TipNo, -1);
        switch (SceneLoader.Instance.GetCurrentScene())
        {
            case eSceneName.Title:
                TipNo = draw;
                PlayerPrefsKey.SetPrefsKeyInt(ePrefsKey.Loading_TipNo, TipNo, true);
                break;
            case eSceneName.Loading:
                TipNo = stored >= 0 ? stored : draw;
                PlayerPrefsKey.SetPrefsKeyInt(ePrefsKey.Loading_TipNo, TipNo, true);
                break;
            case eSceneName.Field:
                TipNo = stored >= 0 ? stored : draw;
                break;
            default:
                TipNo = draw;
                break;
        }

        if (_contents?._tip is { } tip) tip.Text = string.Format(TipFormat, TextData.GetText(eTextCategory.Info, TipTextKey, TipNo));
    }

    private void StepOn() => SetProgress(_currentState + 1);
}
