namespace Pastorio.World.Units;

/// <summary>
/// Image objects made from a package's pictures of a unit, for a unit whose package holds pictures
/// rather than an image template: a skeletal building gets a skeleton stand-in whose animations are the
/// pictures' names and which shows the picture of the animation playing; a sprite-frame building a
/// sprite renderer showing the first picture.
/// </summary>
public static class UnitPictures
{
    public static GameObject Skeletal(string name, IReadOnlyList<Sprite> pictures)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        var go = new GameObject(name) { Layer = ResourceManager.UnitLayer };
        var first = pictures[0].LocalBounds;
        var data = new SkeletonData(name, first).AddSkin("default", 1);
        for (var i = 0; i < pictures.Count; i++) data.AddAnimation(pictures[i].Name, 1f);
        var animator = go.AddComponent<SkeletonAnimator>();
        animator.Data = data;
        animator.Pictures = pictures;
        return go;
    }

    public static GameObject Sprite(string name, IReadOnlyList<Sprite> pictures)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        var go = new GameObject(name) { Layer = ResourceManager.UnitLayer };
        go.AddComponent<SpriteRenderer>().Sprite = pictures[0];
        return go;
    }
}
