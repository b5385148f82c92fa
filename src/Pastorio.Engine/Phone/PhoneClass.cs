namespace Pastorio.Engine.Phone;

/// <summary>
/// A class of the phone-side runtime as the bridge sees it: it can make objects, answer static calls and
/// give static fields. The desktop build registers stand-ins of the classes the game calls.
/// </summary>
public abstract class PhoneClass
{
    /// <summary>Makes an object of the class; null when the class has no such constructor.</summary>
    public virtual PhoneObject? Construct(object?[] args) => null;

    /// <summary>A static method by name; null when it answers nothing.</summary>
    public virtual object? CallStatic(string method, object?[] args) => null;

    /// <summary>A static field by name; null when there is none.</summary>
    public virtual object? GetStatic(string field) => null;
}
