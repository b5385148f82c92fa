namespace Pastorio.World.Units;

/// <summary>
/// Image objects made from a package's pictures of a unit, for a unit whose package holds pictures
/// rather than an image template: a skeletal building gets a skeleton stand-in whose animations are the
/// pictures' names and which shows the picture of the animation playing; a sprite-frame building a
/// sprite renderer showing the first picture.
/// </summary>
public static class UnitPictures
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<IReadOnlyList<Sprite>, Dictionary<string, SkeletonData>> _data = new();

    /// <summary>
    /// A skeleton stand-in showing the pictures: one animation per picture, plus each of
    /// <paramref name="animations"/> (showing the first picture), every one with its "{animation}_point"
    /// bone over the picture's top, where the unit's HUD floats; <paramref name="boneScale"/> turns
    /// world units into the skeleton's own (the inverse of the object's scale).
    /// </summary>
    public static GameObject Skeletal(string name, IReadOnlyList<Sprite> pictures, IReadOnlyList<string>? animations = null, float boneScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        var go = new GameObject(name) { Layer = ResourceManager.UnitLayer };
        var animator = go.AddComponent<SkeletonAnimator>();
        animator.Data = DataFor(name, pictures, animations, boneScale);
        animator.Pictures = pictures;
        return go;
    }

    /// <summary>The skeleton of the pictures, made once per pictures, animations and scale (a thousand plots share one).</summary>
    private static SkeletonData DataFor(string name, IReadOnlyList<Sprite> pictures, IReadOnlyList<string>? animations, float boneScale)
    {
        var key = string.Concat(name, "|", animations is null ? string.Empty : string.Join("|", animations), "|", boneScale.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var byKey = _data.GetOrCreateValue(pictures);
        lock (byKey)
        {
            if (byKey.TryGetValue(key, out var known)) return known;
        }
        var first = pictures[0].LocalBounds;
        var data = new SkeletonData(name, first).AddSkin("default", 1);
        void Add(string animation, Rect bounds)
        {
            if (string.IsNullOrEmpty(animation) || data.FindAnimation(animation) is not null) return;
            data.AddAnimation(animation, 1f);
            data.AddBone(animation + "_point", new Vector2(0f, bounds.YMax * 0.9f * boneScale));
        }
        for (var i = 0; i < pictures.Count; i++) Add(pictures[i].Name, pictures[i].LocalBounds);
        if (animations is not null)
        {
            for (var i = 0; i < animations.Count; i++) Add(animations[i], first);
        }
        lock (byKey) byKey[key] = data;
        return data;
    }

    public static GameObject Sprite(string name, IReadOnlyList<Sprite> pictures)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        var go = new GameObject(name) { Layer = ResourceManager.UnitLayer };
        go.AddComponent<SpriteRenderer>().Sprite = pictures[0];
        return go;
    }
}
