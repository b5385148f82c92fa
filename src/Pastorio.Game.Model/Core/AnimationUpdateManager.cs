/*
 * Runs subscribed callbacks from Update, either every slot with the frame's time or one slot per
 * frame in turn. Subscribing and running advance separate indices, so where the next callback
 * lands does not depend on which slot runs next. Awake ties the slots to scene loading and
 * OnDestroy unties them; a subscriber that outlives a load must subscribe again.
 */
namespace Pastorio.Core;

/// <summary>
/// Spreads animation callbacks over frames: callbacks go round-robin into slots; when not every
/// slot runs every frame, one slot runs per frame with the time gathered since it last ran.
/// Slots are emptied at every scene load.
/// </summary>
public sealed class AnimationUpdateManager : SingletonMono<AnimationUpdateManager>
{
    private static readonly int _updateAnimationSkipCount = 2;

    private readonly Action<float>?[] _onUpdateAnimationCallbacks = new Action<float>?[_updateAnimationSkipCount];
    private readonly float[] _updateDeltaTimes = new float[_updateAnimationSkipCount];
    private int _assignedCallbackIndex;
    private int _updatedCallbackIndex;
    private bool _isUpdateAllAnimations = true;

    public event Action<float>? _OnUpdateAnimation
    {
        add
        {
            _onUpdateAnimationCallbacks[_assignedCallbackIndex] += value;
            _assignedCallbackIndex = (_assignedCallbackIndex + 1) % _updateAnimationSkipCount;
        }
        remove
        {
            // The slot a callback went into is not recorded, so each is tried; removing an absent
            // delegate changes nothing.
            for (var i = 0; i < _updateAnimationSkipCount; i++) _onUpdateAnimationCallbacks[i] -= value;
        }
    }

    public void SetAllUpdateAnimation(bool flag) => _isUpdateAllAnimations = flag;

    protected override void Awake()
    {
        Array.Clear(_updateDeltaTimes);
        SceneManager.SceneLoaded += ClearUpdateCallbacks;
    }

    protected override void OnDestroy() => SceneManager.SceneLoaded -= ClearUpdateCallbacks;

    protected override void Update()
    {
        var d = Time.DeltaTime;
        if (_isUpdateAllAnimations)
        {
            for (var i = 0; i < _updateAnimationSkipCount; i++) _onUpdateAnimationCallbacks[i].NullableInvoke(d);
            return;
        }
        // Both slots gather time though one runs: at a steady 0.02 s per frame from zero, slot 0
        // gets 0.02 and later 0.04, slot 1 gets 0.04 each turn.
        for (var i = 0; i < _updateAnimationSkipCount; i++) _updateDeltaTimes[i] += d;
        var slot = _updatedCallbackIndex;
        _onUpdateAnimationCallbacks[slot].NullableInvoke(_updateDeltaTimes[slot]);
        _updateDeltaTimes[slot] = 0f;
        _updatedCallbackIndex = (slot + 1) % _updateAnimationSkipCount;
    }

    private void ClearUpdateCallbacks(string scene) => Array.Clear(_onUpdateAnimationCallbacks);
}
