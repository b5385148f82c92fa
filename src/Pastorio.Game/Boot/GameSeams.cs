/*
 * Fills static hooks that lower layers call, so those layers need no reference to the screens,
 * scenes or managers behind them. Install guards a single run of Wire, which hands template
 * builders to ScreenCatalog, puts shared instances into the Current properties and assigns
 * delegates for narrower questions and events. The lambdas look up their singletons when invoked,
 * not while wiring, so Install can run before those managers exist. Unlike BootServices, which
 * gets new services at each HostStarted, this wiring is done once per process and carries over
 * from host to host.
 */
namespace Pastorio.Boot;

/// <summary>
/// Puts the screens, the scenes and the platform services behind the interfaces through which the core
/// helpers, the player state and the request road reach them. Every host (the program, the benchmarks and
/// the tests' headless games) calls <see cref="Install"/> once before it starts the game.
/// </summary>
public static class GameSeams
{
    /// <summary>
    /// Held until Wire returns, so a second thread calling Install at the same moment comes back
    /// only once the wiring is complete.
    /// </summary>
    private static readonly Lock Gate = new();
    /// <summary>
    /// Read and written only under Gate, and not set back to false here.
    /// </summary>
    private static bool _installed;

    /// <summary>Installs the wiring; a later call does nothing.</summary>
    public static void Install()
    {
        lock (Gate)
        {
            if (_installed) return;
            // Set before Wire runs: the lock lets its own thread in again, so a nested Install
            // would return at once instead of wiring recursively.
            _installed = true;
            Wire();
        }
    }

    /// <summary>
    /// The hooks are plainly assigned, so a test's replacement set before the first Install is
    /// overwritten, while one set after it is left alone by later calls.
    /// </summary>
    private static void Wire()
    {
        ScreenCatalog.AddDefaults(BootScreenTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(ShopTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(QuestScreenTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(QuestHelpTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(AchievementTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(CollectionTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(SpecialQuestTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(SeasonPassTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(EventTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(MainMenuTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(AnimalCardTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(FlamingoTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(InventoryScreenTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(UsePopupTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(NoticeTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(BuildingPopupTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(FarmScreenTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(ProductShopTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(FlowerpotTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(WorldMapTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(HomeInfoTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(BuildingStorageTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(AnimalStorageTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(OptionsTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(OptionScreenTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(DailyRewardTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(SocialTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(CommunityPopupTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(TownTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(TownJoinTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(TownPopupTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(TownBoardTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(TownMissionTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(TownSettingTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(RestRoomTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(PresentTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(WallTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(RankingTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(LuckyFountainTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(StallTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(ChattingTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(ProductionTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(Pastorio.UI.Screens.Animals.Adventure.AdventureTemplates.AddDefaults);
        ScreenCatalog.AddDefaults(Pastorio.UI.Screens.Animals.BreedHouse.BreedHouseTemplates.AddDefaults);
        // The instance is read only for the effect of touching the singleton; the discard drops
        // the value.
        TimerRegistry.StartDriver = static () => _ = SingletonMono<UITimer>.Instance;
        IPopupScreens.Current = PopupScreens.Instance;
        // The same object as the line above, so popup and request callers share whatever state it
        // holds.
        IRequestScreens.Current = PopupScreens.Instance;
        IStateScreens.Current = StateScreens.Instance;
        IProgressionScreens.Current = ProgressionScreens.Instance;
        IGameScenes.Current = GameScenes.Instance;
        // Its properties read GameConfig.Current on each access, so a configuration swapped in
        // later needs no new wiring.
        IClientSettings.Current = ConfiguredSettings.Instance;
        IWorldScreens.Current = WorldScreens.Instance;
        ILandmarkScreens.Current = LandmarkScreens.Instance;
        IDragScreens.Current = DragScreens.Instance;
        IBuildingScreens.Current = BuildingScreens.Instance;
        IFeatureScreens.Current = FeatureScreens.Instance;
        ILocalPushModule.Current = PushModule.Instance;
        ADPlay.PlayAdvert = static (rewardNo, callback) => RewardedAdManager.Instance?.PlayAD(rewardNo, callback);
        // IsNull is tested first, so asking about a product does not touch Instance while there is
        // no manager; without a manager or its _InApp the answer is false.
        PlayerHoldings.StoreSells = static productNo => !LumoManager.IsNull && LumoManager.Instance?._InApp is { } inApp && inApp.IsEnableBuyInApp(productNo);
        DataTable.CookingAnimalData.Masteries = PlayerAnimalMasteries.Instance;
        // Evaluated per call, so a changed option is followed. The text language is used both when
        // DeviceInfo is absent and when the null-conditional chain yields null.
        LabelFontManager.CurrentLanguage = static () => SingletonMono<DeviceInfo>.IsNull ? LabelFontManager.TextLanguage() : DeviceInfo.Instance?._Option.GetLanguage() ?? LabelFontManager.TextLanguage();
        GameInfo.AddMaintenance = static module => module.AddComponent<Maintenance>();
        ChatManager.RefreshMaintenance = static () => Maintenance.Instance?.RefreshMaintenance();
        // Receives whether the farm is the player's own: true schedules notifications and sends
        // the positions without a callback, false does nothing.
        MidNightTimer.LeavingFarm = FieldExit.OnLeavingFarm;
        Utils.LeavingFarmForTitle = FieldExit.LeaveForTitle;
    }
}
