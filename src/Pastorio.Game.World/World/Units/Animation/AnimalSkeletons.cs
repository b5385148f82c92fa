namespace Pastorio.World.Units.Animation;

/// <summary>
/// The generated skeletal stand-in of an animal whose graphic is missing from the packages: a skeleton
/// holding exactly the animal animation set ("F_" and "B_" with every kind, no "_FLIP" ones), stand
/// 1.2 s, move 0.8 s, drag and confusion 1.0 s a pass. The
/// engine's animator draws the body with its head and eye on the facing side; <see cref="AnimalLook"/>
/// adds the motion (legs, swimming, dangling, confusion stars).
/// </summary>
public static class AnimalSkeletons
{
    /// <summary>The height of the stand-in's body, in the unit's local units.</summary>
    public const float BodyHeight = 0.9f;

    private static readonly Dictionary<(int, eAnimalAgeType), SkeletonData> _cache = new();

    public static float DurationOf(eAnimalAnimation kind) => kind switch
    {
        eAnimalAnimation.MOVE or eAnimalAnimation.SWIM_MOVE => 0.8f,
        eAnimalAnimation.DRAG or eAnimalAnimation.CONFUSION or eAnimalAnimation.BUY => 1.0f,
        _ => 1.2f,
    };

    /// <summary>The skeleton of an animal number and age (shared by every animal of them).</summary>
    public static SkeletonData DataFor(int productNo, eAnimalAgeType age)
    {
        lock (_cache)
        {
            if (_cache.TryGetValue((productNo, age), out var data)) return data;
            // The motion row's scale already sizes the animal by its age.
            data = new SkeletonData("animal" + productNo, new Rect(-0.5f, 0f, 1f, BodyHeight)).AddSkin("default", 1);
            for (var kind = eAnimalAnimation.BUY; kind < eAnimalAnimation.MAX; kind++)
            {
                data.AddAnimation("F_" + kind, DurationOf(kind));
                data.AddAnimation("B_" + kind, DurationOf(kind));
            }
            _cache[(productNo, age)] = data;
            return data;
        }
    }

    /// <summary>How high a pictured animal hops once per animation pass, as a share of its height.</summary>
    public const float PictureHop = 0.06f;

    /// <summary>
    /// A graphic object with the animator and the motion overlay; with <paramref name="pictures"/> the
    /// animator shows the first of them for every animation (hopping), else the placeholder body with
    /// <paramref name="label"/> (the animal's name) under it.
    /// </summary>
    public static GameObject Create(int productNo, eAnimalAgeType age, IReadOnlyList<Sprite>? pictures = null, string? label = null)
    {
        var go = new GameObject(string.Format("Ani_{0}_{1}", productNo, (int)age)) { Layer = ResourceManager.UnitLayer };
        var animator = go.AddComponent<SkeletonAnimator>();
        animator.Data = DataFor(productNo, age);
        if (pictures is { Count: > 0 })
        {
            animator.Pictures = pictures;
            animator.PictureHop = PictureHop;
        }
        var look = go.AddComponent<AnimalLook>();
        look.Animator = animator;
        if (animator.Pictures is null) look.Label = label;
        return go;
    }
}
