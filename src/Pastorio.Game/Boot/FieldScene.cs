namespace Pastorio.Boot;

/// <summary>
/// The field scene's component: opens the bottom bar, the chat bar and the main menu (the visiting menu on
/// another player's farm), sets the loading screen's last step, then builds the farm from the parked
/// loading replies (through the world's steps) and starts the random event and the once-a-day popups.
/// </summary>
public class FieldScene : Behaviour
{
    protected override void Start() => Setup();

    public virtual void Setup()
    {
        var ui = UIManager.Instance;
        ui.InitManager();
        ui.RestoreUI();
        ui.OpenPopup(eUIType.BottomBar);
        ui.OpenPopup(eUIType.ChattingBar);
        ui.OpenPopup(CharInfo.Instance.IsMyFarm() ? eUIType.MainMenu_New : eUIType.MainMenu_Friend_New);
        ui.HideSaveUI();
        ui.OpenPopup(Utils.GetLoadingType());
        ui.SetLoadingState((int)UILoading.eState.Max);
        var field = BootServices.Field;
        field.InitViews();
        field.BuildWorld();
        var daily = ResponseDataContainer.Instance?.GetData<Response_GetAdditionData>(eProtocol.GetAdditionData);
        field.InitRandomEvent(daily?.RandomQuest?.RewardCount ?? 0);
        field.ShowDailyPopups();
    }
}
