namespace Pastorio.World.Effects;

/// <summary>
/// An effect drawn by a skeleton: it plays "Effect_{type}" once, above the units, and asks the effect
/// manager to stop it when that animation has played through. The mating effect lifts its animal
/// above the other units while it plays.
/// </summary>
public class SkeletalEffect : EffectBase
{
    public AnimationControl? _animationControl;

    public override void SetComponent()
    {
        _animationControl = GetComponent<AnimationControl>();
        _animationControl?.Init(GameObject, eSortingLayerType.Default, 1);
    }

    public override void Play()
    {
        if (_animationControl is null) return;
        if (_effectType == eEffectType.Mate && _owner is UnitAnimal animal) animal.SetSortingLayer(eSortingLayerType.SelectUnit);
        _animationControl.SetSortingLayer(eSortingLayerType.PostEffect);
        _animationControl.PlayAnimaton(GetAnimationName(), false, 0);
    }

    public override void Stop()
    {
        if (_effectType == eEffectType.Mate && _owner is UnitAnimal animal) animal.SetSortingLayer(eSortingLayerType.Unit);
    }

    protected override void Update()
    {
        if (_animationControl is not null && _animationControl.IsComplete) SingletonScene<EffectManager>.Instance?.StopEffect(this);
    }

    public string GetAnimationName() => string.Format("Effect_{0}", _effectType);
}
