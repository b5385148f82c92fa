namespace Pastorio.World.Units;

/// <summary>
/// Maps the five directional commands to the current handler and repeats a held direction every frame.
/// Lives for the whole run; its handler is the do-nothing one until <see cref="SetupResponder"/> names
/// another. No control of the game issues directional commands, so as it stands it changes nothing.
/// </summary>
public sealed class InputManager : SingletonMono<InputManager>
{
    public enum eInputAction
    {
        none = -1,
        up = 0,
        down = 1,
        left = 2,
        right = 3,
        center = 4,
        max = 5,
    }

    public enum eInputKeyType
    {
        up = 0,
        down = 1,
        left = 2,
        right = 3,
        max = 4,
    }

    private static readonly InputHandlerDummy _dummyInputHandler = new();

    private readonly Dictionary<eInputAction, Action> _inputRepository = new(InputActionComparer.Default);

    /// <summary>The handler the commands go to.</summary>
    public InputHandler _InputHandler { get; private set; } = _dummyInputHandler;

    /// <summary>Whether a direction is held.</summary>
    public bool _PressedDirBtn { get; private set; }

    /// <summary>The held direction (its first four values are those of <see cref="eInputAction"/>).</summary>
    public eDirection _Direction { get; private set; } = eDirection.none;

    protected override void Awake() => RegisterAction();

    protected override void Update() => UpdateMove();

    /// <summary>Makes the handler current (none: the do-nothing one) and maps the commands to it.</summary>
    public void SetupResponder(InputHandler? handler)
    {
        _InputHandler = handler ?? _dummyInputHandler;
        RegisterAction();
    }

    public void Stop() => SetupResponder(null);

    public void RegisterAction()
    {
        _inputRepository.Clear();
        var handler = _InputHandler;
        _inputRepository[eInputAction.up] = handler.InputUp;
        _inputRepository[eInputAction.down] = handler.InputDown;
        _inputRepository[eInputAction.left] = handler.InputLeft;
        _inputRepository[eInputAction.right] = handler.InputRight;
        _inputRepository[eInputAction.center] = handler.InputCenter;
    }

    /// <summary>While a direction is held, runs its command.</summary>
    public void UpdateMove()
    {
        if (_PressedDirBtn) Move(_Direction);
    }

    /// <summary>Holds the direction and runs its command.</summary>
    public void Move(eDirection direction)
    {
        SetDirection(direction);
        Move((eInputAction)(int)direction);
    }

    /// <summary>Holds the direction without running anything.</summary>
    public void SetDirection(eDirection direction)
    {
        _Direction = direction;
        _PressedDirBtn = true;
    }

    public void ReleaseDirection()
    {
        _Direction = eDirection.none;
        _PressedDirBtn = false;
    }

    public void Move(eInputAction action) => GetActionFunc(action)?.Invoke();

    public void PlayAction(eInputAction action) => GetActionFunc(action)?.Invoke();

    /// <summary>Releases the direction and runs the centre command.</summary>
    public void StopMoving()
    {
        ReleaseDirection();
        PlayAction(eInputAction.center);
    }

    public Action? GetActionFunc(eInputAction action) => _inputRepository.TryGetValue(action, out var command) ? command : null;

    public void GamePadInput()
    {
    }
}
