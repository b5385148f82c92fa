using Pastorio.Engine.UI;

namespace Pastorio.Platform.Widgets;

/// <summary>Shows a player's platform profile comment once the profile cache holds it; a new Set ends the previous wait.</summary>
public sealed class UILumoComment : Behaviour
{
    public Label? _label;

    private RoutineHandle? _wait;

    public void Set(string uid)
    {
        if (_wait is { } wait) StopRoutine(wait);
        _wait = null;
        if (_label is not null)
        {
            _label.NoMarkup = true;
            _label.Text = string.Empty;
        }
        if (GameObject.ActiveInHierarchy && !string.IsNullOrEmpty(uid)) _wait = StartRoutine(WaitForComment(uid));
    }

    public void Refresh(string uid)
    {
        StopAllRoutines();
        _wait = null;
        Set(uid);
    }

    protected override void OnDisable() => _wait = null;

    private IEnumerator<Wait> WaitForComment(string uid)
    {
        yield return Wait.Until(() => LumoManager.Instance?._LumoProfile is { } profile && profile.IsEnableUseComment(uid));
        _wait = null;
        if (_label is null) yield break;
        // Another player's text: colour and style codes typed into it are shown as typed.
        _label.NoMarkup = true;
        _label.Text = LumoManager.Instance?._LumoProfile?.GetComment(uid) ?? string.Empty;
    }
}
