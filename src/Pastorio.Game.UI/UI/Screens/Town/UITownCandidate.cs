using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The players who applied to the town, as the player's town state holds them: the head accepts or
/// denies each one without a question, and the rows are refilled in place from the new list. A sub tab of
/// the town's settings (notice, candidates, emblem), with the candidate count on its tab.
/// </summary>
public class UITownCandidate : UITown
{
    /// <summary>The settings' sub tabs.</summary>
    public enum eSubCategory
    {
        notice = 0,
        candidate = 1,
        emblem = 2,
    }

    public List<Label> _nonExcuteLabel = [];
    public eSubCategory _subCategory = eSubCategory.candidate;

    /// <summary>The town state's own candidate list, read anew after each reply.</summary>
    public List<TownCandidateInfo> _list = [];

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        SetItemList();
        GetProfile();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_nonExcuteLabel);
        InitTopTab();
        InitSubTab();
        InitWrapContents();
        SetOnlyTownHeadMenu();
    }

    /// <summary>The avatars of the candidates with a platform account, in one request.</summary>
    public void GetProfile()
    {
        var uids = new List<string>();
        foreach (TownCandidateInfo candidate in _list)
        {
            if (!string.IsNullOrEmpty(candidate.zib_uid)) uids.Add(candidate.zib_uid);
        }
        LumoManager.Instance?._LumoProfile?.GetProfile(uids);
    }

    public void InitSubTab()
    {
        if (_subTab is null) return;
        _subTab.Setup(OnChangeSubTab, (int)_subCategory);
        _subTab.SetNotiCount(GetSubTabNotiCount());
    }

    public List<int> GetSubTabNotiCount() => [0, _list.Count, 0];

    public void SetItemList() => _list = TownOf.GetCandidateList();

    public void InitWrapContents()
    {
        InitWrapList(OnUpdateItem, GetItemCount());
        FillShownRows(_wrapContent, OnUpdateItem);
    }

    public void RefreshItemList()
    {
        SetItemList();
        InitWrapContents();
    }

    /// <summary>The rows on show filled again from the list, the scroll left where it is; a row past the new end hides.</summary>
    public void RefreshItemsInPlace()
    {
        SetItemList();
        if (_wrapContent is null) return;
        _wrapContent.MinIndex = Math.Min(0, 1 - GetItemCount());
        FillShownRows(_wrapContent, OnUpdateItem);
    }

    public TownCandidateInfo? GetItemByIndex(int index) => index >= 0 && index < _list.Count ? _list[index] : null;

    public int GetItemCount() => _list.Count;

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapTownCandidateItem>() is not { } row) return;
        int index = Math.Abs(realIndex);
        row.Set(index, realIndex > 0 || realIndex == OutsideIndex ? null : GetItemByIndex(index), OnClickAccept, OnClickReject, TownOf.IsHead());
    }

    /// <summary>Only the head accepts; the server refuses anyone else too.</summary>
    public void OnClickAccept(TownCandidateInfo candidate)
    {
        ArgumentNullException.ThrowIfNull(candidate);
        if (!TownOf.IsHead()) return;
        HttpManager.Instance?.Request(new Request_RegisterResident { ApplyUserNo = candidate.UserNo }, OnCompleteRegisterResident);
    }

    public void OnCompleteRegisterResident(Response_RegisterResident? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        TownOf.Update(reply.TownInfo, reply.ResidentInfo);
        AfterCandidates(reply.CandidateInfo);
    }

    public void OnClickReject(TownCandidateInfo candidate)
    {
        ArgumentNullException.ThrowIfNull(candidate);
        if (!TownOf.IsHead()) return;
        HttpManager.Instance?.Request(new Request_DenyCandidateResident { ApplyUserNo = candidate.UserNo }, OnCompleteCandidateResident);
    }

    public void OnCompleteCandidateResident(Response_DenyCandidateResident? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        AfterCandidates(reply.CandidateInfo);
    }

    private void AfterCandidates(List<TownCandidateInfo>? candidates)
    {
        TownOf.UpdateCandidate(candidates);
        SetItemList();
        _subTab?.SetNotiCount(GetSubTabNotiCount());
        SetOnlyTownHeadMenu();
        RefreshItemsInPlace();
    }

    /// <summary>The sub tab's screen; then the main menu's town mark is refreshed.</summary>
    public void OnChangeSubTab(int tabNo) => TownSettingTabs.Change(_Type, tabNo);

    public void OnClickClose()
    {
        UIManager.Instance.ClosePopup(_Type);
        TownOf.CheckNewIcon();
    }
}
