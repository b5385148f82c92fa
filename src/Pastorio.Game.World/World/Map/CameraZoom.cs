namespace Pastorio.World.Map;

/// <summary>
/// Zooms the main camera between two sizes: a pinch (two fingers, or the wheel) moves the size at a
/// limited speed; a double tap runs a timed zoom toward the nearer limit or back to the middle.
/// </summary>
public sealed class CameraZoom : Behaviour
{
    public float _zoomSpeed = 40f;
    public float _doubleTouchZoomTime = 0.3f;
    public float _minOrthographicSize = 3f;
    public float _maxOrthographicSize = 10f;
    public Action? _onChangedOrthographicSize;
    public float _targetOrthographicSize;
    public Camera? _mainCamera;
    private RoutineHandle _timedZoom;

    /// <summary>Whether zooming is allowed now; the screen manager's answer unless a test sets its own.</summary>
    public Func<bool> IsEnableZoom { get; set; } = static () => IWorldScreens.Current.IsEnableZoom();

    public float Size => _mainCamera?.OrthographicSize ?? 0f;

    protected override void Start()
    {
        if (_mainCamera is null && !CameraManager.IsNull) _mainCamera = CameraManager.Instance.FindCamera(eCameraType.Main);
        _mainCamera ??= Camera.Main;
    }

    protected override void Update()
    {
        var pinch = Input.PinchDelta;
        if (pinch == 0f || !IsEnableZoom()) return;
        // Fingers apart spread the pinch; the view comes closer, so the size shrinks.
        Pinch(-pinch);
    }

    /// <summary>One pinch step by the change of finger distance (previous − current, in pixels).</summary>
    public void Pinch(float change)
    {
        if (MathF.Abs(change) < 1f) return;
        StopTimedZoom();
        Zoom(change);
    }

    /// <summary>Aims at the current size + change, within the limits, and moves there at most at the zoom speed.</summary>
    public void Zoom(float change)
    {
        if (_mainCamera is null || !IsEnableZoom()) return;
        var size = _mainCamera.OrthographicSize;
        _targetOrthographicSize = Math.Clamp(size + change, _minOrthographicSize, _maxOrthographicSize);
        var step = _zoomSpeed * Time.DeltaTime;
        var diff = _targetOrthographicSize - size;
        _mainCamera.OrthographicSize = MathF.Abs(diff) <= step ? _targetOrthographicSize : size + MathF.Sign(diff) * step;
        _onChangedOrthographicSize?.Invoke();
    }

    /// <summary>The double-tap target: from a limit to just past the middle, else to the nearer limit.</summary>
    public float GetDoubleTouchTarget(float size)
    {
        var middle = (_minOrthographicSize + _maxOrthographicSize) / 2f;
        if (size == _minOrthographicSize) return middle + 0.1f;
        if (size == _maxOrthographicSize) return middle - 0.1f;
        return size <= middle ? _minOrthographicSize : _maxOrthographicSize;
    }

    public void DoubleTouchZoom()
    {
        if (_mainCamera is null || !IsEnableZoom()) return;
        DoubleTouchZoom(GetDoubleTouchTarget(_mainCamera.OrthographicSize));
    }

    public void DoubleTouchZoom(float target)
    {
        StopTimedZoom();
        if (_mainCamera is null) return;
        _timedZoom = StartRoutine(TimedZoom(_mainCamera.OrthographicSize, target));
    }

    private void StopTimedZoom() => StopRoutine(_timedZoom);

    private IEnumerator<Wait> TimedZoom(float start, float target)
    {
        var t = 0f;
        while (true)
        {
            yield return Wait.NextFrame;
            t += Time.DeltaTime / _doubleTouchZoomTime;
            _mainCamera!.OrthographicSize = t >= 1f ? target : start + Math.Max(t, 0f) * (target - start);
            _onChangedOrthographicSize?.Invoke();
            if (t >= 1f) yield break;
        }
    }
}
