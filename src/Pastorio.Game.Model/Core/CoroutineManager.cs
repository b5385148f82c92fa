using System.Collections;

namespace Pastorio.Core;

/// <summary>
/// The scene's two update lists: one stepped every frame and one every second of scaled time.
/// Nothing is stepped until <see cref="Init"/>; the first per-frame pass is one frame after it, the
/// first per-second pass one second after it.
/// </summary>
public sealed class CoroutineManager : SingletonScene<CoroutineManager>
{
    private readonly CoroutineList _update = new();
    private readonly CoroutineList _updateSecond = new();
    private readonly Wait _wait = Wait.Seconds(1);
    private RoutineHandle _frameRunner;
    private RoutineHandle _secondRunner;

    public int UpdateCount => _update.Count;

    public int UpdateSecondCount => _updateSecond.Count;

    public void StartUpdateCoroutine(IEnumerator routine) => _update.AddCoroutine(routine);

    public void StartUpdateSecondCoroutine(IEnumerator routine) => _updateSecond.AddCoroutine(routine);

    public void Init()
    {
        StopRoutine(_frameRunner);
        StopRoutine(_secondRunner);
        Clear();
        _frameRunner = StartRoutine(RunEveryFrame());
        _secondRunner = StartRoutine(RunEverySecond());
    }

    private void Clear()
    {
        _update.Clear();
        _updateSecond.Clear();
    }

    private IEnumerator<Wait> RunEveryFrame()
    {
        yield return Wait.NextFrame;
        while (true)
        {
            _update.Exec();
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> RunEverySecond()
    {
        while (true)
        {
            yield return _wait;
            _updateSecond.Exec();
        }
    }
}
