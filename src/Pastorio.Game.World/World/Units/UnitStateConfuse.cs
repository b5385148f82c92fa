using Pastorio.World.Effects;

namespace Pastorio.World.Units;

/// <summary>The confused reaction of an animal shaken while dragged, with the confusion effect when the animal allows it.</summary>
public class UnitStateConfuse : UnitStateDirection
{
    public UnitStateConfuse(Unit? owner, eUnitStateType type) : base(owner, type) { }

    public override void Enter(EndStateCallback? endStateCB, int aniCount, eDirection dir)
    {
        base.Enter(endStateCB, aniCount, dir);
        if (_Owner is not null && _Owner.IsEnableConfusionEffect()) PlayEffect(eEffectType.Confusion);
    }

    public override void Exit() => ClearEffects();
}
