namespace Pastorio.State;

/// <summary>
/// The owner of the player state: one object per feature, created once with the owner and never
/// replaced, emptied at every login by <see cref="Init"/>. The random event and the maintenance notice
/// live on the child object "Module", made anew by each <see cref="Init"/>.
/// </summary>
public class GameInfo : SingletonMono<GameInfo>
{
    public const string ModuleName = "Module";

    private static readonly Seam<Func<GameObject, IMaintenanceNotice>> Maintenance = new(nameof(GameInfo) + "." + nameof(AddMaintenance));

    public GameObject? _module;
    public readonly Quest _Quest = new(IProgressionScreens.Current);
    public readonly AnimalMastery _AnimalMastery = new(IProgressionScreens.Current);
    public readonly FieldState _FieldState = new();
    public readonly Inventory _Inventory = new();
    public readonly FunctionalObject _FunctionalObject = new();
    public readonly Shop _Shop = new();
    public readonly Achievement _Achievement = new(IProgressionScreens.Current);
    public readonly ObjectMastery _ObjectMastery = new(IProgressionScreens.Current);
    public readonly CookingMastery _CookingMastery = new(IProgressionScreens.Current);
    public readonly EggDecoMastery _EggDecoMastery = new(IProgressionScreens.Current);
    public readonly UserSaveData _UserData = new();
    public readonly SpecialQuest _SpecialQuest = new(IProgressionScreens.Current);
    public readonly Friend _Friend = new();
    public readonly BreedHouse _BreedHouse = new();
    public readonly Block _Block = new();
    public readonly Buff _Buff;
    public readonly MagicTree _Tree = new();
    public readonly Farm _Farm = new();
    public readonly Ship _Ship = new();
    public readonly FishMastery _FishMastery = new(IProgressionScreens.Current);
    public readonly Town _Town;
    public readonly Chat _Chat = new();
    public readonly RestRoom _RestRoom = new();
    public readonly ZooTicketBox _TicketBox = new();
    public readonly SeasonPass _SeasonPass = new(IProgressionScreens.Current);
    public readonly Package _Package = new();
    public readonly Rankings _Rankings = new();
    public readonly ForestMastery _ForestMastery = new(IProgressionScreens.Current);
    public readonly SquirrelHouse _SquirrelHouse = new();
    public readonly Flamingo _Flamingo = new();
    public readonly ADChance _ADChance = new();
    public readonly ADProgram _ADProgram = new();
    public readonly LocalPush _LocalPush = new();
    public readonly AdventureHouse _AdventureHouse = new();
    public readonly Market _Market = new();
    public readonly AssetRefill _AssetRefill = new();
    public readonly EggMileage _EggMileage = new();
    public RandomEvent? _RandomEvent;
    public readonly FeverTime _FeverTime = new();
    public readonly HttpList _HttpList = new();
    public readonly MidNightTimer _MidnightTimer = new();
    public IMaintenanceNotice? _Maintenance;

    public GameInfo()
    {
        _Buff = new Buff(_AnimalMastery);
        _Town = new Town(_Buff, _Chat);
        _Package.ShopList = _Shop;
        _FieldState.RandomEvent = () => _RandomEvent;
        CommonPacketTarget = new GameInfoCommonPackets(this);
        CharInfo.RefreshBuffsAfterLevelUp = OnLevelUpBuffs;
        ChatManager.TownTarget = _Town;
        Block.RemoveFromFriendLists = RemoveBlockedUser;
        FieldState.ShownState = () => (int)_FieldState.GetState();
        Holdings = new PlayerHoldings(this);
        Utils.Holdings = Holdings;
        Option.DisableLocalPush = _LocalPush.DisableLocalPush;
    }

    /// <summary>Adds the maintenance notice holder to a login's "Module" (installed at start-up).</summary>
    public static Func<GameObject, IMaintenanceNotice> AddMaintenance { get => Maintenance.Current; set => Maintenance.Current = value; }

    /// <summary>What the goods checks read of this state (installed as <see cref="Utils.Holdings"/>).</summary>
    public PlayerHoldings Holdings { get; }

    /// <summary>Where the reply check hands the common blocks.</summary>
    public ICommonPacketTarget CommonPacketTarget { get; set; }

    /// <summary>
    /// Resets the player's state for a new login, after the login reply reached the player record (its
    /// nickname names the local save file read here). The maintenance warnings of an earlier login are
    /// cancelled and its "Module" destroyed, which ends its pending timed calls, so a return to the title
    /// never doubles the event animals or the warnings.
    /// </summary>
    public void Init()
    {
        _Maintenance?.CancelNotification();
        if (_module.IsAlive()) EngineObject.Destroy(_module!);
        _module = new GameObject(ModuleName);
        _module.Transform.SetParent(Transform, false);

        _Quest.Clear();
        _AnimalMastery.Clear();
        _Inventory.Clear();
        _FunctionalObject.Clear();
        _FieldState.InitFieldState();
        _Shop.Clear();
        _Achievement.Clear();
        _ObjectMastery.Clear();
        _CookingMastery.Clear();
        _EggDecoMastery.Clear();
        _UserData.LoadUserData();
        _SpecialQuest.Clear();
        _Friend.Clear();
        _BreedHouse.Clear();
        _Block.Clear();
        _Buff.Clear();
        _Tree.Clear();
        _Farm.Clear();
        _Ship.Clear();
        _FishMastery.Clear();
        _Town.Clear();
        _Chat.Clear();
        _RestRoom.Clear();
        _TicketBox.Clear();
        _SeasonPass.Clear();
        _Package.Clear();
        _Rankings.Init();
        _ForestMastery.Clear();
        _SquirrelHouse.Clear();
        _Flamingo.Clear();
        _ADChance.Clear();
        _ADProgram.Clear();
        _AdventureHouse.Clear();
        _Market.Clear();
        _AssetRefill.Clear();
        _EggMileage.Clear();
        _FeverTime.Clear();
        _HttpList.Clear();

        _RandomEvent = _module.AddComponent<RandomEvent>();
        _RandomEvent.Clear();
        _Maintenance = AddMaintenance(_module);
        _Maintenance.Init();
    }

    /// <summary>A level-up may change which buffs apply: they are cleared and fetched anew.</summary>
    private void OnLevelUpBuffs()
    {
        _Buff.Clear();
        _Buff.RefreshBuff();
    }

    /// <summary>A newly blocked user leaves the friend, recommendation and follower lists.</summary>
    private void RemoveBlockedUser(int userNo)
    {
        _Friend.Remove(userNo);
        _Friend.RemoveRecommend(userNo);
        _Friend.RemoveFollower(userNo);
    }
}
