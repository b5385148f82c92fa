namespace Pastorio.Modules;

/// <summary>One call a recording stand-in received: the method, its arguments, and whether it was a static call.</summary>
public sealed record ModuleCall(string Method, IReadOnlyList<object?> Args, bool IsStatic);
