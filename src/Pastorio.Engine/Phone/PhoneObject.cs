namespace Pastorio.Engine.Phone;

/// <summary>An object of the phone-side runtime, called by method name with boxed arguments.</summary>
public abstract class PhoneObject
{
    /// <summary>Runs the method; the answer is boxed (an integer, a boolean, a text, another object) or null.</summary>
    public abstract object? Call(string method, object?[] args);

    /// <summary>The method's answer as T, or the default when it answered nothing or another type.</summary>
    public T? Call<T>(string method, params object?[] args) => Call(method, args) is T value ? value : default;
}
