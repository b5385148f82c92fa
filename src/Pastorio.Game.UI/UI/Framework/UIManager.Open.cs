namespace Pastorio.UI.Framework;

public partial class UIManager
{
    /// <summary>
    /// Opens a screen of the kind with its parameter record (which may be null): re-shows a kept screen
    /// where the kind's rules say so, does nothing when the kind is open, otherwise creates the screen from
    /// its package, runs its set-up and only then registers it. A missing package or template opens nothing.
    /// </summary>
    public void OpenPopup(eUIType type, UIBaseData? data = null)
    {
        if (type != eUIType.Connect)
        {
            eMapType map = CharInfo.Instance.GetVisitMapType();
            if (map == eMapType.Farm) CheckAndRemove(eUIType.SequenceSeedShop);
            else if (map == eMapType.Beach) CheckAndRemove(eUIType.SequenceFishShop);
        }
        if (CheckAndEnableUI(type)) return;
        if (IsExistUI(type)) return;
        UIBase? screen = CreateUI(type, data);
        if (screen is null) return;
        AddUI(screen);
    }

    public void OpenPopup_Alert(UIPopupAlertData data) => OpenPopup(eUIType.Popup_Alert, data);

    public void OpenPopup_Question(UIPopupQuestionData data) => OpenPopup(eUIType.Popup_Question, data);

    public void OpenPopup_Probability(UIPopupQuestionData data) => OpenPopup(eUIType.Popup_Probability, data);

    /// <summary>Queues a notice; the queue opens the popup of its kind when no notice is showing.</summary>
    public void OpenPopup_Non_Function(UIPopupNonFunctionData data) => InsertNonFunctionPopup(data);

    public void InsertNonFunctionPopup(UIPopupNonFunctionData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _nonFunctionList.Add(data);
    }

    /// <summary>Queues a screen to open once the field is free of popups; a queued one of the kind moves to the end with the newer record.</summary>
    public void OpenPopup_Wait(eUIType type, UIBaseData? data = null)
    {
        DeleteWaitUI(type);
        AddWaitUI(type, data);
    }

    public void AddWaitUI(eUIType type, UIBaseData? data) => _waitPopupList.Add(new WaitEmptyPopupUIInfo { _type = type, _data = data });

    /// <summary>Opens the new kind first, then closes the old one (none for <see cref="eUIType.None"/>).</summary>
    public void ChangePopup(eUIType oldType, eUIType newType, UIBaseData? data = null)
    {
        OpenPopup(newType, data);
        if (oldType != eUIType.None) ClosePopup(oldType);
    }

    /// <summary>Closes the open screen of the kind: its <see cref="UIBase.DestroyUI"/>, then its entries leave the list.</summary>
    public void ClosePopup(eUIType type)
    {
        UIInfo? info = GetUIInfo(type);
        if (info is null) return;
        UIBase screen = info._base;
        eUIType kind = screen._Type;
        screen.DestroyUI();
        _uiList.RemoveAll(entry => entry._base._Type == kind);
    }

    public void CheckAndRemove(eUIType type)
    {
        if (IsExistUI(type)) ClosePopup(type);
    }

    /// <summary>Hides the open screen of the kind; it stays open, kept hidden.</summary>
    public void HidePopup(eUIType type)
    {
        UIBase? screen = GetUI(type);
        if (screen is not null) screen.GameObject.SetActive(false);
    }

    /// <summary>Closes every open screen but the menus.</summary>
    public void CloseAllPopup()
    {
        UIInfo[] open = [.. _uiList];
        foreach (UIInfo info in open)
        {
            eUIType kind = info._base._Type;
            if (!IsMenu(kind)) ClosePopup(kind);
        }
    }

    /// <summary>Closes every open message popup (every kind above 10001, the maintenance popup included).</summary>
    public void CloseAllMessagePopup()
    {
        UIInfo[] open = [.. _uiList];
        foreach (UIInfo info in open)
        {
            eUIType kind = info._base._Type;
            if ((int)kind > (int)eUIType.Popup) ClosePopup(kind);
        }
    }

    /// <summary>Activates a kept hidden screen and lets it refresh its lists.</summary>
    public void EnableActiveSaveUI(eUIType type)
    {
        UIBase? screen = GetUI(type);
        if (screen is null) return;
        screen.GameObject.SetActive(true);
        screen.RefreshScrollViewList();
    }

    /// <summary>Re-shows a kept screen where the requested kind's rules say so; true when one was re-shown.</summary>
    private bool CheckAndEnableUI(eUIType type)
    {
        switch (type)
        {
            case eUIType.Social_Friend:
                return TryReshow(eUIType.Social_Friend);
            case eUIType.Inventory_All:
                return TryReshow(eUIType.Inventory_All) || TryReshow(eUIType.Inventory_Animal) || TryReshow(GetInvenUITypeByMapType());
            case eUIType.Redesign_Inventory:
                return TryReshow(eUIType.Redesign_Inventory);
            case eUIType.Shop_Recommend:
                return TryReshow(eUIType.Shop_Animal) || TryReshow(eUIType.Shop_Building) || TryReshow(eUIType.Shop_Recommend);
            case eUIType.Town_Lobby:
                return TryReshow(eUIType.Town_Shop);
        }
        if (IsShopUI(type))
        {
            if (IsEnableActiveSaveUI(eUIType.Shop_Animal)) ClosePopup(eUIType.Shop_Animal);
            if (IsEnableActiveSaveUI(eUIType.Shop_Building)) ClosePopup(eUIType.Shop_Building);
        }
        return false;
    }

    private bool TryReshow(eUIType kept)
    {
        if (!IsEnableActiveSaveUI(kept)) return false;
        EnableActiveSaveUI(kept);
        return true;
    }

    private void AddUI(UIBase screen) => _uiList.Add(new UIInfo(screen));
}
