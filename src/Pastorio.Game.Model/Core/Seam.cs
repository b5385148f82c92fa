namespace Pastorio.Core;

/// <summary>
/// One way through which a lower layer reaches a higher one, installed once by the game's composition at
/// start-up. Read before anything is installed, it fails at once with its name instead of doing nothing.
/// </summary>
public sealed class Seam<T>(string name) where T : class
{
    private T? _installed;

    /// <summary>The seam's name, as an uninstalled read reports it.</summary>
    public string Name { get; } = name;

    /// <summary>What is installed; an <see cref="InvalidOperationException"/> naming the seam before anything is.</summary>
    public T Current
    {
        get => _installed ?? throw new InvalidOperationException($"The seam {Name} is not installed: the game's composition installs it at start-up.");
        set => _installed = value ?? throw new ArgumentNullException(nameof(value), $"The seam {Name} cannot be uninstalled.");
    }
}
