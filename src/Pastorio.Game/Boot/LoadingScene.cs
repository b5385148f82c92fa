namespace Pastorio.Boot;

/// <summary>
/// The loading scene's component: before every showing of a farm it fetches the state the farm needs,
/// strictly one request after another (each reply starts the next): a first list chosen by road, farm and
/// previous scene, then a list that depends on what the first replies showed, then the member data, and
/// then it loads the field scene. The replies' effects are in the other part of this class.
/// </summary>
public sealed partial class LoadingScene : Behaviour
{
    private readonly List<eProtocol> _userData = [];
    private readonly List<eProtocol> _conditionalData = [];
    private int _requestCount;
    private float _requestOneStepCount;

    /// <summary>True once the member data has arrived and the field scene is loading.</summary>
    public bool IsComplete { get; private set; }

    protected override void Start() => Setup();

    public void Setup()
    {
        UIManager.Instance.InitManager();
        UIManager.Instance.HideSaveUI();
        UIManager.Instance.OpenPopup(Utils.GetLoadingType());
        UIManager.Instance.SetLoadingState((int)UILoading.eState.Step_01);
        BootServices.Title.StopAllSounds();
        StartUserData();
    }

    private void StartUserData()
    {
        var info = CharInfo.Instance;
        bool own = info.GetDataUserNo() == info._Status.UserNo;
        _userData.Clear();
        _userData.AddRange(LoadingLists.Choose(Utils.IsHideNewFunction(), own, SceneLoader.Instance.GetBeforeScene()));
        _requestCount = _userData.Count;
        _requestOneStepCount = 9f / _requestCount;
        UIManager.Instance.SetLoadingState((int)UILoading.eState.Request_ServerInfo_01);
        RequestUserData();
    }

    private void RequestUserData()
    {
        UIManager.Instance.SetLoadingState((int)(_requestOneStepCount * (_requestCount - _userData.Count)) + 2);
        Send(_userData[0], OnUserDataReply);
    }

    public void CompleteAndRequestNextUserData()
    {
        if (_userData.Count > 0) _userData.RemoveAt(0);
        if (_userData.Count > 0) RequestUserData();
        else StartConditionalData();
    }

    private void StartConditionalData()
    {
        _conditionalData.Clear();
        _conditionalData.AddRange(LoadingConditions.Build());
        UIManager.Instance.SetLoadingState((int)UILoading.eState.Request_ServerInfo_10);
        RequestConditionalData();
    }

    private void RequestConditionalData()
    {
        while (_conditionalData.Count > 0)
        {
            var kind = _conditionalData[0];
            if (kind != eProtocol.GetAssetRefill)
            {
                Send(kind, OnConditionalReply);
                return;
            }

            // The asset refill goes to the first asset-refill building; without one it sends nothing.
            var building = LoadingConditions.FirstBuildingOf(LoadingConditions.AssetRefillFunction);
            if (building is not null)
            {
                var request = new Request_GetAssetRefill { BuildingID = building.BuildingID };
                HttpManager.Instance?.Request(request, data => OnConditionalReply(kind, data));
                return;
            }

            _conditionalData.RemoveAt(0);
        }

        RequestMemberData();
    }

    public void CompleteAndRequestNextConditionalData()
    {
        if (_conditionalData.Count > 0) _conditionalData.RemoveAt(0);
        RequestConditionalData();
    }

    private void RequestMemberData()
    {
        HttpManager.Instance?.Request(new Request_GetMemberData(), OnCompleteGetMemberData);
    }

    /// <summary>
    /// The member data ends the chain: applied, the farm shown is the one loaded, the gauge runs on and the
    /// field scene loads. A failed reply shows an alert whose button returns to the title, rather than
    /// leaving the player on a loading screen that never ends.
    /// </summary>
    public void OnCompleteGetMemberData(Response_GetMemberData? reply)
    {
        if (reply is null)
        {
            Utils.OpenAlertPopup(MemberDataFailKey, null, OnReturnTitle);
            return;
        }

        var info = CharInfo.Instance;
        info.UpdateCharInfo(reply.MemberData);
        info.SetVisitUserNo(info.GetDataUserNo());
        UIManager.Instance.SetLoadingState((int)UILoading.eState.Request_ServerInfo_End);
        IsComplete = true;
        SceneLoader.Instance.LoadScene(eSceneName.Field);
    }

    public void OnReturnTitle() => SceneLoader.Instance.LoadScene(eSceneName.Title);

    /// <summary>The action of the return-home alert: the player's own main map, through the loading scene again.</summary>
    public void OnReturnMyHome()
    {
        var status = CharInfo.Instance._Status;
        CharInfo.Instance.SetVisitInfo(status.UserNo, status.MainMapNo);
        SceneLoader.Instance.LoadScene(eSceneName.Loading);
    }

    private void Send(eProtocol kind, Action<eProtocol, string> onReply)
    {
        HttpManager.Instance?.Request(LoadingRequests.Create(kind), data => onReply(kind, data));
    }
}
