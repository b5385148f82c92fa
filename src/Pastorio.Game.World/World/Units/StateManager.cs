namespace Pastorio.World.Units;

/// <summary>
/// A unit's behaviour states: one object per state type, the running one and, while the AI is on,
/// the next state and its play count drawn from the behaviour table whenever a state has played its
/// count. Only animals give it states.
/// </summary>
public class StateManager
{
    public DataTable.AnimalAiData? _AITable;
    public Unit? _Owner;
    public UnitState? _PrevState;
    public UnitState? _CurrentState;
    public UnitState? _ReserveState;
    public bool _IsRunState;
    public bool _IsRunAI = true;
    private readonly Dictionary<eUnitStateType, UnitState> _states = new(UnitStateTypeComparer.Default);
    private readonly UnitState.EndStateCallback _endStateProc;

    public StateManager(Unit? owner)
    {
        _Owner = owner;
        _IsRunState = false;
        _IsRunAI = true;
        _AITable = DBTableData.GetTable<DataTable.AnimalAiData>();
        _endStateProc = EndStateProc;
    }

    /// <summary>The generator of the AI's draws (the shared one unless a test sets its own).</summary>
    public Random512 Random { get; set; } = Utils._Random;

    public void AddState(UnitState state) => _states.Add(state._StateType, state);

    public void AddState(eUnitStateType type, UnitState state) => _states[type] = state;

    public bool HasState(eUnitStateType type) => _states.ContainsKey(type);

    public void RemoveState(eUnitStateType type) => _states.Remove(type);

    public UnitState? FindState(eUnitStateType type) => _states.GetValueOrDefault(type);

    public eUnitStateType _StateType => _CurrentState?._StateType ?? eUnitStateType.none;

    /// <summary>
    /// Enters the state with the play count and direction. Unless forced, a request for the running
    /// state is dropped while its animation still plays. Nothing for a state the unit lacks.
    /// </summary>
    public void ChangeState(eUnitStateType type, int aniCount, eDirection dir, bool force)
    {
        var state = FindState(type);
        if (state is null) return;
        _ReserveState = state;
        if (!force && _CurrentState is not null && _CurrentState._StateType == type && !_CurrentState.IsEndAnimation()) return;
        if (_CurrentState is not null)
        {
            _PrevState = _CurrentState;
            _CurrentState.Exit();
            _IsRunState = false;
        }
        _CurrentState = _ReserveState;
        _CurrentState.Enter(_endStateProc, aniCount, dir);
        _IsRunState = true;
        _Owner?.ChangeTowardDir();
    }

    public void ChangeStateDefault(bool loop, eDirection dir, bool force) => ChangeState(eUnitStateType.stand1, loop ? -1 : 1, dir, force);

    public void ChangeStateDrag(eDirection dir) => ChangeState(eUnitStateType.drag, -1, dir, false);

    public void ChangeStateConfuse(eDirection dir) => ChangeState(eUnitStateType.confusion, 1, dir, false);

    public void ChangeStateMove(eDirection dir) => ChangeState(eUnitStateType.move, 1, dir, false);

    /// <summary>Switches the AI; standing once (AI on) or looping (AI off), forced.</summary>
    public void TurnAI(bool on)
    {
        _IsRunAI = on;
        ChangeStateDefault(!on, eDirection.none, true);
    }

    public void Update(float deltaTime)
    {
        if (_IsRunState && _CurrentState is not null) _CurrentState.Update(deltaTime);
    }

    /// <summary>The end callback of every state: with the AI on, the next state from the behaviour table.</summary>
    public void EndStateProc()
    {
        if (!_IsRunAI) return;
        SetupNextAI(GetNextAIData());
    }

    public DataForm.NextAnimalAi GetNextAIData()
    {
        var table = _AITable ?? new DataTable.AnimalAiData();
        var aiNo = _Owner?.GetAINumber() ?? 0;
        return table.GetNextState(_StateType, aiNo, Random);
    }

    public void SetupNextAI(DataForm.NextAnimalAi next) => ChangeState(next.NextAction, next.NextActionRepeat, eDirection.none, false);
}
