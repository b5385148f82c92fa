namespace Pastorio.World.Units;

/// <summary>The skeletal control, the behaviour states and the move direction of a unit.</summary>
public abstract partial class Unit
{
    protected AnimationControl? _animationControl;
    protected StateManager? _stateManager;

    /// <summary>The skeletal control of the unit's graphic (none until a skeletal graphic was set up).</summary>
    public AnimationControl? _AnimationControl => _animationControl;

    public StateManager? _StateManager => _stateManager;

    /// <summary>The current move direction; none at first.</summary>
    public eMoveDirection _MoveDirection { get; set; } = eMoveDirection.none;

    /// <summary>Hands the skeletal graphic to the unit's animation control: layer Unit, order 1.</summary>
    protected void InitAnimationControl(GameObject skeletalObject)
    {
        _animationControl = GameObject.GetOrAddComponent<AnimationControl>();
        _animationControl.Init(skeletalObject, eSortingLayerType.Unit, 1);
    }

    /// <summary>A new state machine; when the unit has states, it stands once.</summary>
    public void SetupStates()
    {
        _stateManager = new StateManager(this);
        if (AddStates()) _stateManager.ChangeState(eUnitStateType.stand1, 1, eDirection.none, false);
    }

    /// <summary>Fills the state machine; answers whether the unit has states (buildings have none).</summary>
    public virtual bool AddStates() => false;

    /// <summary>The animation a state plays in a direction; the kinds build it.</summary>
    public virtual string MakeAnimationName(eUnitStateType stateType, eMoveDirection moveDir) => string.Empty;

    /// <summary>A given direction is stored; none turns to a random diagonal one time in five.</summary>
    public void ChangeMoveDirection(eDirection dir)
    {
        if (dir != eDirection.none)
        {
            _MoveDirection = (eMoveDirection)(int)dir;
            return;
        }
        if (Utils._Random.IsInNext100(20)) _MoveDirection = Utils.GetRadomMoveDirection();
    }

    public virtual bool IsEnableConfusionEffect() => false;

    /// <summary>The behaviour number of the unit's AI table rows; 0 for units without one.</summary>
    public virtual int GetAINumber() => 0;

    public UnitState? GetCurrentState() => _stateManager?._CurrentState;

    public eUnitStateType GetCurrnetStateType() => _stateManager?._StateType ?? eUnitStateType.none;

    public IInputReceiver? GetCurStateAsInputReceiver() => _stateManager?._CurrentState;
}
