using System.Runtime.CompilerServices;

namespace Pastorio.Boot;

/// <summary>
/// Puts the screens, the scenes and the platform services behind the interfaces through which the core
/// helpers, the player state and the request road reach them. Runs once, when the game's code loads, so
/// every host (the program, the benchmarks and the tests) starts with the same wiring.
/// </summary>
internal static class GameSeams
{
#pragma warning disable CA2255 // the game's own composition, not a library's side effect
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install()
    {
        ScreenCatalog.AddDefaults(BootScreenTemplates.AddDefaults);
        TimerRegistry.StartDriver = static () => _ = SingletonMono<UITimer>.Instance;
        IPopupScreens.Current = PopupScreens.Instance;
        IRequestScreens.Current = PopupScreens.Instance;
        IStateScreens.Current = StateScreens.Instance;
        IProgressionScreens.Current = ProgressionScreens.Instance;
        IGameScenes.Current = GameScenes.Instance;
        IClientSettings.Current = ConfiguredSettings.Instance;
        IWorldScreens.Current = WorldScreens.Instance;
        ILocalPushModule.Current = PushModule.Instance;
        ADPlay.PlayAdvert = static (rewardNo, callback) => RewardedAdManager.Instance?.PlayAD(rewardNo, callback);
        PlayerHoldings.StoreSells = static productNo => !LumoManager.IsNull && LumoManager.Instance?._InApp is { } inApp && inApp.IsEnableBuyInApp(productNo);
        DataTable.CookingAnimalData.Masteries = PlayerAnimalMasteries.Instance;
        var textLanguage = LabelFontManager.CurrentLanguage;
        LabelFontManager.CurrentLanguage = () => SingletonMono<DeviceInfo>.IsNull ? textLanguage() : DeviceInfo.Instance?._Option.GetLanguage() ?? textLanguage();
        GameInfo.AddMaintenance = static module => module.AddComponent<Maintenance>();
        ChatManager.RefreshMaintenance = static () => Maintenance.Instance?.RefreshMaintenance();
        MidNightTimer.LeavingFarm += FieldExit.OnLeavingFarm;
        Utils.LeavingFarmForTitle += FieldExit.LeaveForTitle;
    }
}
