namespace Pastorio.Core.EnumComparer;

/// <summary>
/// Equality and hash of an enumeration's members by their integer value, without boxing: the comparer a
/// dictionary keyed by that enumeration is made with. Each keyed enumeration has its own sealed comparer.
/// </summary>
public abstract class EnumValueComparer<T> : IEqualityComparer<T> where T : struct, Enum
{
    public bool Equals(T x, T y) => EqualityComparer<T>.Default.Equals(x, y);

    /// <summary>The member's integer value.</summary>
    public int GetHashCode(T obj) => EqualityComparer<T>.Default.GetHashCode(obj);
}
