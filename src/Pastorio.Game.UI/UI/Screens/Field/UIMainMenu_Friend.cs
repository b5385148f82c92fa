using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Field;

/// <summary>
/// The menu on another player's farm: the shortcut to the next friend whose visit bonus and love are still
/// open, the visited player's wall, a present for the visited player, the world map, the like-up advert and
/// the flood of love on the visited farm.
/// </summary>
public sealed class UIMainMenu_Friend : UIBase, IFriendPanel
{
    /// <summary>The flood-of-love skill.</summary>
    public const int FloodOfLoveSkillNo = 220001;

    /// <summary>The icons the menu sets: 1 and 3 hidden on the game master's farm, 2 following the like-up advert's chance.</summary>
    public const int PresentIcon = 1;
    public const int LikeUpIcon = 2;
    public const int SkillIcon = 3;

    public List<Label> _nonExcuteLabel = [];
    public List<GameObject> _icons = [];
    public FriendAvatar? _friendAvatar;
    public FriendInfo? _friendInfo;
    public int _floodOfLove;

    /// <summary>The shortcut's object, the friend's platform picture and name.</summary>
    public class FriendAvatar
    {
        public GameObject? _go;
        public UILumoAvatar? _avatar;
        public Label? _name;
    }

    private static GameInfo? Game => SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance;

    private static int VisitUserNo => CharInfo.Instance.GetVisitUserNo();

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _friendInfo = GetHelpFriendInfo();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_nonExcuteLabel);
        SetIcons();
        SetFriendInfo();
    }

    public override void SetupTouchEvent()
    {
        base.SetupTouchEvent();
        Bind("Friend", OnClickFriend);
        Bind("Board", OnClickBoard);
        Bind("Present", OnClickSendPresnet);
        Bind("WorldMap", OnClickWorldMap);
        Bind("AD", OnClickAD);
        Bind("Skill", OnClickSkill);
    }

    private void Bind(string name, Action action) => GameObject.FindAny(name)?.GetComponent<Pastorio.Engine.UI.Button>()?.OnClick.Set(action);

    /// <summary>Picks the shortcut friend again (after a friend was removed) and redraws.</summary>
    public void RefreshFriendInfo()
    {
        _friendInfo = GetHelpFriendInfo();
        SetIcons();
        SetFriendInfo();
    }

    /// <summary>Nobody once the day's visit bonuses are used; else the first friend, master included, who still gives both.</summary>
    public FriendInfo? GetHelpFriendInfo()
    {
        if (Game?._Friend is not { } friends || !friends.IsEnableGetVisitBonus()) return null;
        List<FriendInfo> list = friends.GetUserList(true);
        for (int i = 0; i < list.Count; i++)
            if (IsEnableHelpFriend(list[i])) return list[i];
        return null;
    }

    public static bool IsEnableHelpFriend(FriendInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        return info.GetBonus != 1 && info.GiveLove != 1 && info.UserNo != VisitUserNo;
    }

    /// <summary>Whether the like-up advert can be watched: never on the game master's farm, else while a chance is left.</summary>
    public static bool IsEnableUseBellTV() =>
        !Utils.IsGameMaster(VisitUserNo) && (Game?._ADChance.IsEnableUseAD(ADChance.eADType.Friend_Like_Up) ?? false);

    /// <summary>
    /// The price of a skill: no gold, the row's crowns. Without a row for the skill neither way is offered
    /// (logged), so the goods choice shows both sold out instead of having no price to draw.
    /// </summary>
    public static GoodsBase GetPrice(int skillNo)
    {
        DataForm.SkillShopData? row = DBTableData.GetTable<DataTable.SkillShopData>().GetData(skillNo);
        if (row is null)
        {
            Log.Warning("No skill row for " + skillNo + "; the skill is not offered.");
            const int no = GoodsBase.NotOffered;
            return new GoodsBase { _cash = no, _love = no, _coin = no, _crown = no, _egg = no, _gold = no, _productNo = skillNo };
        }
        return new GoodsBase { _gold = GoodsBase.NotOffered, _crown = row.BuyCrown, _productNo = skillNo };
    }

    public void SetIcons()
    {
        bool master = Utils.IsGameMaster(VisitUserNo);
        SetIcon(PresentIcon, !master);
        SetIcon(SkillIcon, !master);
        SetIcon(LikeUpIcon, false);
    }

    private void SetIcon(int index, bool show)
    {
        if (index < _icons.Count) SetActive(_icons[index], show);
    }

    public void SetFriendInfo()
    {
        if (_friendAvatar is null) return;
        SetActive(_friendAvatar._go, _friendInfo is not null);
        if (_friendInfo is not { } friend) return;
        _friendAvatar._avatar?.Set(friend.zib_uid ?? string.Empty);
        if (_friendAvatar._name is { } name) name.Text = Utils.GetUserNickName(friend.UserNo, friend.zib_uid, friend.NickName) ?? string.Empty;
        SetActive(_friendAvatar._go, Game?._Friend.IsEnableGiveLove() ?? false);
    }

    // ---- taps

    /// <summary>On to the shortcut friend's farm through the loading scene; the friends screen is kept for the way back.</summary>
    public void OnClickFriend()
    {
        if (_friendInfo is not { } friend) return;
        MapTravel.MapLoading(friend.UserNo, (eMapType)friend.MainMapNo);
    }

    /// <summary>The visited player's wall; a farm without a wall building has none to open, and nothing is sent.</summary>
    public void OnClickBoard()
    {
        if (IUnitManager.Current is not UnitManager units || !units.IsAlive() || units.FindBuilding(eUnitFunctionType.wall) is not { } wall)
        {
            Log.Warning("The farm on show has no wall building; the wall does not open.");
            return;
        }
        int productNo = wall._ProductNo;
        int productId = wall._ProductID;
        HttpManager.Instance?.Request(new Request_GetWall { UserNo = VisitUserNo, WallID = -1 }, reply =>
        {
            if (reply == null) return;
            ResponseDataContainer.Instance?.AddData(eProtocol.GetWall, reply);
            UIManager.Instance.OpenPopup(eUIType.Wall, new UIPopupProductInfoData { _productNo = productNo, _productID = productId });
        });
    }

    public void OnClickSendPresnet() => UIManager.Instance.OpenPopup(eUIType.Shop_Friend, new UIShopFriendData { _productNo = VisitUserNo });

    public void OnClickWorldMap() => UIManager.Instance.OpenPopup(eUIType.WorldMap);

    public void OnClickAD() => UIManager.Instance.OpenPopup(eUIType.Popup_Use_AD, new UIPopupADChanceData
    {
        _type = ADChance.eADType.Friend_Like_Up,
        _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, 5, 0), _action = _ => OnPlayAD(), _enable = true },
        _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, 5, 3), _enable = true },
    });

    public void OnClickSkill() => UIManager.Instance.OpenPopup(eUIType.Popup_Select_Goods, new UIPopupSelectGoodsData
    {
        _title = GetText(eTextCategory.Popup, TextPopup.CheckUseFloodOfLove, 0),
        _message = GetText(eTextCategory.Popup, TextPopup.CheckUseFloodOfLove, 1),
        _goods = GetPrice(FloodOfLoveSkillNo),
        _button1 = new UIPopupButton { _action = _ => OnUseSkill(), _enable = true },
        _button2 = new UIPopupButton { _action = _ => OnUseSkill(), _enable = true },
    });

    public void OnPlayAD() => Game?._ADChance.UseADChance(ADChance.eADType.Friend_Like_Up, OnCompleteAD);

    /// <summary>A watched advert raises the likeability with the visited friend; any other outcome sends nothing.</summary>
    public void OnCompleteAD(ADRewardInfo result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (result._result != ADRewardInfo.eResult.Success) return;
        HttpManager.Instance?.Request(new Request_AdChanceLikeability { RecvUserNo = VisitUserNo }, reply =>
        {
            if (reply == null) return;
            Game?._Friend.AddLikeability(reply.RecvUserNo, reply.Likeability);
            CharInfo.Instance.UpdateCharInfo(reply.MemberData);
            SetIcon(LikeUpIcon, IsEnableUseBellTV());
        });
    }

    /// <summary>Buys the flood of love for the visited farm; on the reply every animal there shows the player's love.</summary>
    public void OnUseSkill() =>
        HttpManager.Instance?.Request(new Request_BuySkill { SkillNo = FloodOfLoveSkillNo, MapNo = (int)CharInfo.Instance.GetVisitMapType(), TargetIDList = [VisitUserNo] }, reply =>
        {
            if (reply == null) return;
            CharInfo.Instance.UpdateCharInfo(reply.MemberData);
            if (IUnitManager.Current is UnitManager units && units.IsAlive()) units.UseFloodOfLove();
        });
}
