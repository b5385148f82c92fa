namespace Pastorio.Engine.UI;

/// <summary>Where <see cref="UIBuild"/> puts a new object: under a component's object, an object, or a transform.</summary>
public readonly struct UIParent
{
    private UIParent(Transform transform) => Transform = transform;

    public Transform Transform { get; }

    public static implicit operator UIParent(Component c) => new((c ?? throw new ArgumentNullException(nameof(c))).Transform);

    public static implicit operator UIParent(GameObject go) => new((go ?? throw new ArgumentNullException(nameof(go))).Transform);

    public static implicit operator UIParent(Transform t) => new(t ?? throw new ArgumentNullException(nameof(t)));
}
