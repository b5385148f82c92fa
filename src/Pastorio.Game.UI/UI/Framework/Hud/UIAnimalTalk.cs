using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Hud;

/// <summary>The speech bubble of a talking animal: it grows in, and at the end of its tween it goes and the animal chooses its HUD again.</summary>
public class UIAnimalTalk : UIHud
{
    public TweenScale? _tween;
    public UISprite? _back;
    public Label? _desc;

    protected override void Bind() => _tween?.OnFinished.Set(OnFinish);

    protected override void OnEnable() => _tween?.PlayForward();

    protected override void OnDisable() => _tween?.ResetToBeginning();

    public override void SetHudDesc(string desc)
    {
        if (_desc is not null) _desc.Text = desc;
    }

    public void OnFinish()
    {
        var owner = _ProductID;
        SingletonScene<HudManager>.Instance?.RemoveHud(owner);
        if (!UnitManager.IsNull) UnitManager.Instance.FindAnimal(owner)?.ChangeHud();
    }
}
