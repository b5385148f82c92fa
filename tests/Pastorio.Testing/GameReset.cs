using System.Reflection;
using Pastorio.Boot;
using Pastorio.Engine.UI;
using Pastorio.Net;
using Pastorio.State;
using Pastorio.UI.Framework;
using Pastorio.World.Units;

namespace Pastorio.Testing;

/// <summary>
/// The game's class-wide state, put back between tests in one place; the headless games call
/// <see cref="All"/> when they start and once they are disposed. The singleton managers need nothing
/// here: every manager lives on a scene object of the engine host, and a new host starts with every
/// slot empty. What outlives a host is the plug points: each settable static property of the game's
/// assemblies (an interface seam's <c>Current</c>, a hook, the configuration, a setting) and each hook
/// of the engine's widgets that the game wraps (the art, text and font lookups, the clipboard). Each
/// goes back to the value it had when the game's composition had run, so that a stand-in, a hook or a
/// setting one test or one game installs never reaches the next.
/// </summary>
public static class GameReset
{
    private static readonly Lazy<IReadOnlyList<(PropertyInfo Slot, object? Value)>> Composed = new(TakeComposed);

    /// <summary>Every plug point of the game back to what the composition installed.</summary>
    public static void All()
    {
        foreach (var (slot, value) in Composed.Value) slot.SetValue(null, value);
    }

    /// <summary>The game's assemblies, each named by a type it holds.</summary>
    private static IEnumerable<Assembly> GameAssemblies() =>
        new[] { typeof(GameConfig), typeof(GameInfo), typeof(UnitManager), typeof(UIManager), typeof(BootServices) }
            .Select(t => t.Assembly).Distinct();

    /// <summary>
    /// The settable static properties of the game's types, and those of the engine's widget types that
    /// hold a hook (a delegate); a private setter is the type's own business.
    /// </summary>
    public static IEnumerable<PropertyInfo> PlugPoints() =>
        GameAssemblies().SelectMany(a => Settable(a)).Concat(Settable(typeof(Label).Assembly).Where(p => p.DeclaringType?.Namespace == typeof(Label).Namespace && typeof(Delegate).IsAssignableFrom(p.PropertyType)));

    private static IEnumerable<PropertyInfo> Settable(Assembly assembly) =>
        from type in assembly.GetTypes()
        where !type.ContainsGenericParameters
        from property in type.GetProperties(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        where property.GetIndexParameters().Length == 0 && property.GetSetMethod(nonPublic: true) is { IsPrivate: false }
        select property;

    private static List<(PropertyInfo, object?)> TakeComposed()
    {
        // the values are those the composition installs
        GameWiring.Install();
        var composed = new List<(PropertyInfo, object?)>();
        foreach (var slot in PlugPoints())
        {
            try
            {
                composed.Add((slot, slot.GetValue(null)));
            }
            catch (TargetInvocationException)
            {
                // a seam that refuses to be read before it is installed: each game installs its own
            }
        }
        return composed;
    }
}
