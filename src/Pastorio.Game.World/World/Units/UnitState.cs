using Pastorio.World.Effects;

namespace Pastorio.World.Units;

/// <summary>
/// One behaviour state of a unit: it plays its animation a number of times (or loops), then calls its
/// end callback; the plain state is a standing animation in the unit's current direction.
/// </summary>
public class UnitState : IInputReceiver
{
    public delegate void EndStateCallback();

    private static readonly EndStateCallback _nothing = static () => { };

    public Unit? _Owner;
    public eUnitStateType _StateType;

    /// <summary>Plays left after the current one.</summary>
    public int _AniCount;

    /// <summary>The animation loops (the count given was negative).</summary>
    public bool _Loop;

    public string _animationName = string.Empty;
    protected EndStateCallback _endStateCB = _nothing;
    protected readonly List<EffectBase> _stateEffectList = new();

    public UnitState(Unit? owner, eUnitStateType type)
    {
        _Owner = owner;
        _StateType = type;
    }

    public IReadOnlyList<EffectBase> Effects => _stateEffectList;

    /// <summary>The owner's move direction; down-left without an owner.</summary>
    public eMoveDirection _OwnerMoveDirection
    {
        get => _Owner?._MoveDirection ?? eMoveDirection.down_left;
        set
        {
            if (_Owner is not null) _Owner._MoveDirection = value;
        }
    }

    public AnimationControl? _AnimationController => _Owner?._AnimationControl;

    public virtual void Exit() => ClearEffects();

    public virtual void Enter(EndStateCallback? endStateCB, int aniCount, eDirection dir)
    {
        _stateEffectList.Clear();
        SetupAnimation(_StateType, aniCount, dir, endStateCB);
    }

    public void SetupAnimation(eUnitStateType stateType, int aniCount, eDirection dir, EndStateCallback? endStateCB)
    {
        _AniCount = aniCount;
        _Loop = aniCount < 0;
        var moveDir = SetupMoveDirection(dir);
        SetupAnimationName(stateType, moveDir);
        PlayAnimation(_Loop);
        if (!_Loop) SetEndStateProc(endStateCB);
    }

    /// <summary>The stand states keep the owner's direction.</summary>
    public virtual eMoveDirection SetupMoveDirection(eDirection dir) => _OwnerMoveDirection;

    public void SetupAnimationName(eUnitStateType stateType, eMoveDirection moveDir) =>
        _animationName = _Owner?.MakeAnimationName(stateType, moveDir) ?? string.Empty;

    public TrackEntry? PlayAnimation(bool loop) => PlayAnimation(_animationName, loop);

    /// <summary>Plays the name; when a track results the owner faces its way, and a counted play is used up.</summary>
    public TrackEntry? PlayAnimation(string aniName, bool loop)
    {
        var track = _AnimationController?.PlayAnimaton(aniName, loop, 0);
        if (track is null) return null;
        ChangeTowardDir();
        if (!loop && _AniCount > 0) _AniCount--;
        return track;
    }

    /// <summary>Plays once more while plays are left (not looping); answers whether a track resulted.</summary>
    public bool ReplayAnimation()
    {
        if (_Loop || _AniCount <= 0) return false;
        return PlayAnimation(_animationName, false) is not null;
    }

    public bool IsEndAnimation() => _AnimationController?.IsComplete ?? false;

    public void SetEndStateProc(EndStateCallback? endStateCB) => _endStateCB = endStateCB ?? _nothing;

    public void ClearEndStateProc() => _endStateCB = _nothing;

    protected void CallEndState() => _endStateCB();

    public void ChangeTowardDir() => _Owner?.ChangeTowardDir();

    public void ChangeTowardDir(bool towardRight) => _Owner?.ChangeTowardDir(towardRight);

    /// <summary>Every frame: once the animation has finished and no play is left, the end callback.</summary>
    public virtual void Update(float dt)
    {
        if (IsEndAnimation() && !ReplayAnimation()) CallEndState();
    }

    public void PlayEffect(eEffectType type)
    {
        if (_Owner is null) return;
        var effect = SingletonScene<EffectManager>.Instance?.PlayEffect(_Owner, type);
        if (effect is not null) _stateEffectList.Add(effect);
    }

    public void ClearEffects()
    {
        if (_stateEffectList.Count == 0) return;
        SingletonScene<EffectManager>.Instance?.StopEffects(_stateEffectList);
        _stateEffectList.Clear();
    }

    public virtual bool InputUp() => false;

    public virtual bool InputDown() => false;

    public virtual bool InputLeft() => false;

    public virtual bool InputRight() => false;

    public virtual bool InputCenter() => false;
}
