namespace Pastorio.UI.Screens.Community;

/// <summary>Keeps a chat line's touch area fitted to its text every frame while the line is shown.</summary>
public class FitChattingCollider : CoUpdater
{
    public UIChattingText? _chattingText;

    protected override void OnEnable() => SetCoroutine();

    protected override void OnCoUpdate(float delta) => _chattingText?.SetTouchArea();
}
