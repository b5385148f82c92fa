namespace Pastorio.UI.Framework;

public partial class UIManager
{
    public void ShowMenuUI() => SetActiveMenu(true);

    public void HideMenuUI() => SetActiveMenu(false);

    /// <summary>Shows or hides the main menu, the chatting bar and (unless a new unit is being placed) the bottom bar.</summary>
    public void SetActiveMenu(bool on)
    {
        SetActive(eUIType.MainMenu_New, on);
        SetActive(eUIType.ChattingBar, on);
        int state = FieldState.ShownState();
        if (state is 2 or 5 or 6) return;
        SetActive(eUIType.BottomBar, on);
    }

    public void SetMainMenuNewIcon(eMainMenuType menu, bool show)
    {
        if (GetUI(eUIType.MainMenu_New) is IMainMenuIcons mainMenu) mainMenu.SetMenuNewIcon(menu, show);
    }

    public void SetMainMenuActiveIcon(eMainMenuType menu, bool show)
    {
        if (GetUI(eUIType.MainMenu_New) is IMainMenuIcons mainMenu) mainMenu.SetMenuIconActive(menu, show);
    }

    public void SetMainMenuTownIcon(int symbolNo)
    {
        if (GetUI(eUIType.MainMenu_New) is IMainMenuIcons mainMenu) mainMenu.SetTownMenuIcon(symbolNo);
    }

    public void SetMainMenuTutorialIcon(eMainMenuType menu, bool show)
    {
        if (GetUI(eUIType.MainMenu_New) is IMainMenuIcons mainMenu) mainMenu.SetTutorialMenuIcon(menu, show);
    }

    /// <summary>Refreshes the open bottom bars from the player's record.</summary>
    public void RefreshBottomBar(eChangeStatusBarType type)
    {
        if (GetUI(eUIType.BottomBar) is IUserStatusBar bar) bar.RefreshUserStatus(type);
        if (GetUI(eUIType.BottomBar_Mini) is IUserStatusBar mini) mini.RefreshUserStatus(type);
    }

    /// <summary>Enables or disables the confirm button of the open layout screens.</summary>
    public void SetRedesignConfirmIcon(bool on)
    {
        if (GetUI(eUIType.RedesignFunction) is IRedesignConfirm function) function.SetConfirm(on);
        if (GetUI(eUIType.RedesignAdd_Building) is IRedesignConfirm building) building.SetConfirm(on);
        if (GetUI(eUIType.RedesignAdd_Animal) is IRedesignConfirm animal) animal.SetConfirm(on);
    }

    /// <summary>Moves an open friend list into the saved-screen store, so it outlives the scene change that follows.</summary>
    public void SaveUI()
    {
        UIBase? friends = GetUI(eUIType.Social_Friend);
        if (friends is null) return;
        friends.Transform.SetParent(GetRepositorySaveUI(), false);
    }

    /// <summary>Hides every screen in the saved-screen store.</summary>
    public void HideSaveUI()
    {
        if (_repositorySaveUI is not { IsDestroyed: false } repository) return;
        Transform store = repository.Transform;
        for (int i = 0; i < store.ChildCount; i++) store.GetChild(i).GameObject.SetActive(false);
    }

    /// <summary>Brings the saved screens back under the screen parent, hidden and registered.</summary>
    public void RestoreUI()
    {
        if (_repositorySaveUI is not { IsDestroyed: false } repository) return;
        Transform store = repository.Transform;
        Transform[] saved = [.. store.Children];
        foreach (Transform child in saved)
        {
            child.GameObject.SetActive(false);
            child.SetParent(UIPool?.Transform, false);
            if (child.GameObject.GetComponent<UIBase>() is { } screen && !IsExistUI(screen._Type)) AddUI(screen);
        }
    }

    private Transform GetRepositorySaveUI()
    {
        if (_repositorySaveUI is { IsDestroyed: false } repository) return repository.Transform;
        _repositorySaveUI = new GameObject("RepositorySaveUI");
        _repositorySaveUI.Transform.SetParent(Transform, false);
        return _repositorySaveUI.Transform;
    }

    private void SetActive(eUIType type, bool on)
    {
        UIBase? screen = GetUI(type);
        if (screen is not null) screen.GameObject.SetActive(on);
    }
}
