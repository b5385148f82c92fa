namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The tab base of the event window: the lobby, the special lucky bag and the breeding event replace one
/// another in place. The lucky bag tab fetches the bags anew first; the lucky bag tab shows only while the
/// parked bag list carries a special bag, the breeding tab only while the breeding table has rows. The close
/// button drops the parked list.
/// </summary>
public class UIEvent : UIBase
{
    /// <summary>Which tab a screen is; fixed by its template.</summary>
    public enum eEventCategory
    {
        lobby = 0,
        luckyBag = 1,
        breed = 2,
    }

    public eEventCategory _category;
    public UITab? _topTab;

    /// <summary>The bag list parked for the window, none when nothing is parked.</summary>
    public static Response_GetLuckyBagList? ParkedLuckyBags => ResponseDataContainer.Instance?.GetData<Response_GetLuckyBagList>(eProtocol.GetLuckyBagList);

    /// <summary>The special lucky bag event runs while the parked list carries a special bag.</summary>
    public static bool IsLuckyBagEvent => ParkedLuckyBags?.SpecialLuckyBag is not null;

    /// <summary>The breeding event runs while its table has rows.</summary>
    public static bool IsBreedEvent => DBTableData.GetTable<DataTable.BreedingNoticeData>().IsEnableEvent();

    public virtual void InitTopTab() => _topTab?.Setup(OnChangeTopTab, (int)_category);

    public virtual void SetActiveTab()
    {
        if (_topTab is null) return;
        _topTab.SetActiveTab((int)eEventCategory.lobby, true);
        _topTab.SetActiveTab((int)eEventCategory.luckyBag, IsLuckyBagEvent);
        _topTab.SetActiveTab((int)eEventCategory.breed, IsBreedEvent);
    }

    /// <summary>The lobby and the breeding event switch at once; the lucky bag fetches its bags first; any other tab does nothing.</summary>
    public void OnChangeTopTab(int tabNo)
    {
        switch ((eEventCategory)tabNo)
        {
            case eEventCategory.lobby:
                UIManager.Instance.ChangePopup(_Type, eUIType.Event_Lobby);
                break;
            case eEventCategory.luckyBag:
                OpenLuckyBag();
                break;
            case eEventCategory.breed:
                UIManager.Instance.ChangePopup(_Type, eUIType.Event_Breed);
                break;
        }
    }

    public void OpenLuckyBag() => HttpManager.Instance?.Request(new Request_GetLuckyBagList(), OnCompleteGetLuckyBag);

    private void OnCompleteGetLuckyBag(Response_GetLuckyBagList? reply)
    {
        if (reply is null || !this.IsAlive()) return;
        ResponseDataContainer.Instance?.AddData(eProtocol.GetLuckyBagList, reply);
        UIManager.Instance.ChangePopup(_Type, eUIType.Event_LuckyBag);
    }

    public void OnClickClose()
    {
        ResponseDataContainer.Instance?.DelData(eProtocol.GetLuckyBagList);
        UIManager.Instance.ClosePopup(_Type);
    }
}
