namespace Pastorio.State.Towns;

public partial class Town
{
    private readonly Buff? _buff;
    private readonly Chat? _chat;

    public Town()
    {
    }

    /// <summary>A town that refreshes these buffs and this chat's town selection as membership changes.</summary>
    public Town(Buff buff, Chat chat)
    {
        _buff = buff;
        _chat = chat;
    }

    /// <summary>After founding a town: the chat moves to the town's group and the main menu shows its symbol.</summary>
    public void Make()
    {
        if (_info == null) return;
        SingletonMono<SocketManager>.Instance?.ChangeTownChatGroup(_info.ChatGuildNo);
        IStateScreens.Current.SetMainMenuTownIcon(_info.SymbolProductNo);
    }

    /// <summary>After being accepted: the joined popup, the town's chat group and symbol, and the buffs fetched anew.</summary>
    public void Join()
    {
        if (_info == null) return;
        ShowJoinTownPopup(_info.Name ?? string.Empty);
        Make();
        _buff?.RefreshBuff();
    }

    public static void ShowJoinTownPopup(string name)
    {
        Utils.OpenAlert(
            Utils.SafeFormat(TextData.GetText(eTextCategory.Popup, TextPopup.JoinTown, 0), name),
            Utils.SafeFormat(TextData.GetText(eTextCategory.Popup, TextPopup.JoinTown, 1), name),
            null);
    }

    /// <summary>After being deported: the membership ends and, on the field, every popup closes.</summary>
    public void Deport()
    {
        Leave(closePopups: IGameScenes.Current.GetCurrentScene() == eSceneName.Field);
    }

    /// <summary>After leaving: the membership ends; open popups stay.</summary>
    public void Withdraw() => Leave(closePopups: false);

    private void Leave(bool closePopups)
    {
        Clear();
        if (closePopups) IStateScreens.Current.CloseAllPopup();
        SingletonMono<SocketManager>.Instance?.ClearTownChatGroup();
        IStateScreens.Current.SetMainMenuTownIcon(0);
        _chat?.SetTownChat(false);
        if (_buff != null)
        {
            _buff.Clear();
            _buff.RefreshBuff();
        }
        RemoveRestRoomIcon();
    }

    /// <summary>The head's deport of a resident: the notice goes to the town through the chat.</summary>
    public static void DeportUser(int userNo, string nickName) => SingletonMono<SocketManager>.Instance?.SendTownDeportMessage(userNo, nickName);

    /// <summary>The town rest room on the map, when there is one, loses its HUD.</summary>
    public static void RemoveRestRoomIcon()
    {
        if (IUnitManager.Current?.FindBuildingByFunction(UnitFunctionNo.rest_room_town) is { } building) IFieldView.Current?.RemoveHud(building);
    }
}
