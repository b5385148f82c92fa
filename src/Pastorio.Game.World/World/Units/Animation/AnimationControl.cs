namespace Pastorio.World.Units.Animation;

/// <summary>
/// The game's one wrapper over the skeletal animator of a unit's (or a skeletal effect's) graphic:
/// plays animations by exactly the name given (never building one), answers whether a name exists
/// and whether the last animation set or queued has played through, tints the skeleton, sets skins,
/// sorting layers and orders, and reads socket bones named "{animation}_{bone}".
/// </summary>
public sealed class AnimationControl : Behaviour
{
    /// <summary>The names of the skeleton's normal look and of its snow look; both must be set for the snow look.</summary>
    public string? _originalMaterial;
    public string? _replacementMaterial;

    private SkeletonAnimator? _baseSkeletonAnimation;
    private SkeletonAnimator? _currentSkeletonAnimation;
    public GameObject? _renderSplitter;
    private Dictionary<string, SkeletonAnimator> _skeletonAimations = new(StringComparer.Ordinal);
    private bool _snow;

    /// <summary>The track player of the current animator (the animator itself in this engine).</summary>
    public SkeletonAnimator? SkeletalAnimationState => _currentSkeletonAnimation;

    /// <summary>The entry answered by the last animation set or queued; what <see cref="IsComplete"/> reports on.</summary>
    public TrackEntry? _LastTrack { get; private set; }

    /// <summary>The graphic object whose skeleton is controlled.</summary>
    public GameObject? SkeletalObject { get; private set; }

    /// <summary>Whether the snow look is on.</summary>
    public bool IsSnow => _snow;

    /// <summary>The animators whose sorting this control sets, by object name.</summary>
    public IReadOnlyDictionary<string, SkeletonAnimator> SkeletonAnimations => _skeletonAimations;

    protected override void Awake() => _skeletonAimations = new Dictionary<string, SkeletonAnimator>(StringComparer.Ordinal);

    /// <summary>
    /// Takes control of the animator on <paramref name="go"/> (or, without one, the first animator among
    /// this object's children, inactive ones included): a graphic controlled before is destroyed, the
    /// animator switches without cross-fading, and the sorting layer and order are applied.
    /// </summary>
    public void Init(GameObject? go, eSortingLayerType sortingLayerType, int order)
    {
        Clear();
        if (SkeletalObject is not null && !ReferenceEquals(SkeletalObject, go) && SkeletalObject.IsAlive())
        {
            SkeletalObject.SetActive(false);
            Destroy(SkeletalObject);
        }
        SkeletalObject = go;
        InitRenderSplitter(go);
        SetupSkeletonAnimation(go);
        SetSortingLayerAndOrder(sortingLayerType.ToString(), order);
    }

    /// <summary>Forgets every animator.</summary>
    public void Clear()
    {
        _baseSkeletonAnimation = null;
        _currentSkeletonAnimation = null;
        _renderSplitter = null;
        _skeletonAimations.Clear();
    }

    public void InitRenderSplitter(GameObject? go) => _renderSplitter = null;

    public void SetupSkeletonAnimation(GameObject? go)
    {
        var animation = go is not null
            ? go.GetComponent<SkeletonAnimator>() ?? go.GetComponentInChildren<SkeletonAnimator>(includeInactive: true)
            : GameObject.GetComponentInChildren<SkeletonAnimator>(includeInactive: true);
        if (animation is null) return;
        InitSkeletonAnimation(animation);
        _currentSkeletonAnimation = animation;
        _baseSkeletonAnimation = animation;
        AddSkeletonAnimation(animation.GameObject.Name, animation);
    }

    public void AddSkeletonAnimation(string key, SkeletonAnimator skeletonAnimation) => _skeletonAimations.TryAdd(key, skeletonAnimation);

    public static void InitSkeletonAnimation(SkeletonAnimator skeletonAnimation) => Utils.InitSkeletonAnimation(skeletonAnimation);

    public void RestoreAnimationControl() => _currentSkeletonAnimation = _baseSkeletonAnimation;

    /// <summary>A base animator exists and is enabled.</summary>
    public bool IsEnable => _baseSkeletonAnimation.IsAlive() && _baseSkeletonAnimation!.Enabled;

    /// <summary>Plays the animation when the skeleton has it; otherwise none and nothing changes.</summary>
    public TrackEntry? PlayAnimaton(string animationName, bool loop, int trackIndex = 0) =>
        IsEnable && IsExistAnimation(animationName) ? SetAnimaton(trackIndex, animationName, loop) : null;

    public TrackEntry? SetAnimaton(int trackIndex, string animationName, bool loop)
    {
        var entry = _currentSkeletonAnimation?.SetAnimation(trackIndex, animationName, loop);
        _LastTrack = entry;
        return entry;
    }

    public TrackEntry? AddAnimation(int trackIndex, string animationName, bool loop, float delay)
    {
        var entry = _currentSkeletonAnimation?.AddAnimation(trackIndex, animationName, loop, delay);
        _LastTrack = entry;
        return entry;
    }

    public TrackEntry? AddAnimation(int trackIndex, SkeletonAnimation animation, bool loop, float delay) =>
        AddAnimation(trackIndex, animation.Name, loop, delay);

    /// <summary>False while not enabled; true when nothing was ever played; otherwise whether the last entry played through once.</summary>
    public bool IsComplete
    {
        get
        {
            if (!IsEnable) return false;
            return _LastTrack is null || _LastTrack.IsComplete;
        }
    }

    public bool IsExistAnimation(string? aniName) => IsEnable && IsExistAnimation(_currentSkeletonAnimation, aniName);

    public bool IsExistAnimation(Enum aniType) => IsExistAnimation(aniType.ToString());

    public static bool IsExistAnimation(SkeletonAnimator? anim, string? aniName) => FindAnimation(anim, aniName) is not null;

    public static SkeletonAnimation? FindAnimation(SkeletonAnimator? anim, string? aniName) => anim?.Data?.FindAnimation(aniName);

    public bool IsExistSkin(string name) => _currentSkeletonAnimation?.Data?.HasSkin(name) ?? false;

    public void SetSkin(string name) => _currentSkeletonAnimation?.SetSkin(name);

    /// <summary>The bone "{current animation}_{name}" in skeleton space, z 0; zero when missing or not enabled.</summary>
    public Vector3 GetBoneTransform(string name)
    {
        if (!IsEnable) return Vector3.Zero;
        var bone = _currentSkeletonAnimation!.FindBone(BoneName(name));
        return bone is { } p ? new Vector3(p, 0f) : Vector3.Zero;
    }

    public bool IsExistBone(string name) => IsEnable && _currentSkeletonAnimation!.FindBone(BoneName(name)) is not null;

    private string BoneName(string name) => string.Concat(_currentSkeletonAnimation?.AnimationName ?? string.Empty, "_", name);

    /// <summary>Tints the whole skeleton (channels 0 to 1) while enabled.</summary>
    public void SetAnimationColor(float color_r, float color_g, float color_b, float color_a)
    {
        if (!IsEnable) return;
        _currentSkeletonAnimation!.Tint = new Color(color_r, color_g, color_b, color_a);
    }

    public void SetSortingLayer(eSortingLayerType sortingLayerType) => SetSortingLayer(sortingLayerType.ToString());

    public void SetSortingLayer(string sortingLayerName)
    {
        foreach (var animation in _skeletonAimations.Values)
        {
            if (animation.IsAlive()) animation.SortingLayerName = sortingLayerName;
        }
    }

    public void SetOrderInLayer(int sortingOrder)
    {
        foreach (var animation in _skeletonAimations.Values)
        {
            if (animation.IsAlive()) animation.SortingOrder = sortingOrder;
        }
    }

    public void SetSortingLayerAndOrder(string sortingLayerName, int sortingOrder)
    {
        SetSortingLayer(sortingLayerName);
        SetOrderInLayer(sortingOrder);
    }

    /// <summary>Switches the snow look, when both looks are set; sets this object's own animator up first when none is controlled.</summary>
    public void SetReplacementMaterial(bool snow)
    {
        if (string.IsNullOrEmpty(_originalMaterial) || string.IsNullOrEmpty(_replacementMaterial)) return;
        if (_currentSkeletonAnimation is null) Init(GameObject, eSortingLayerType.Default, 1);
        _snow = snow;
    }
}
