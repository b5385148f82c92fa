namespace Pastorio.State.Options;

/// <summary>The mode of the field: normal play, or an editing or placing mode in which menus, behaviour and HUDs are put away.</summary>
public class FieldState
{
    private eFieldState _state;

    /// <summary>The random event the modes pause; <see cref="GameInfo"/> points it at its current one.</summary>
    public Func<Timers.RandomEvent?> RandomEvent { get; set; } = static () => null;

    /// <summary>The mode of the field on show as the world and the menus read it (0: normal); the player's state installs it.</summary>
    public static Func<int> ShownState { get; set; } = static () => 0;

    public void InitFieldState() => _state = eFieldState.Normal;

    public eFieldState GetState() => _state;

    /// <summary>Sets the mode and puts the field in its form, whether or not the mode changed.</summary>
    public void SetFieldState(eFieldState state)
    {
        _state = state;
        IFieldView? field = IFieldView.Current;
        var menus = IStateScreens.Current;
        if (state != eFieldState.Normal)
        {
            menus.HideMenuUI();
            field?.RedesignMap(true);
            field?.SetActiveInvisibleGraphic(true);
            field?.SetActiveTileSprite(true);
            field?.SetActiveAI(false);
            field?.RemoveAllHud();
            RandomEvent()?.EndRandomEvent();
            return;
        }
        menus.ShowMenuUI();
        field?.RedesignMap(false);
        field?.SetActiveGraphic(true);
        field?.SetActiveInvisibleGraphic(false);
        field?.SetActiveTileSprite(false);
        field?.SetActiveAI(true);
        field?.ChangeAllHud();
        RandomEvent()?.StartRandomEvent();
    }
}
