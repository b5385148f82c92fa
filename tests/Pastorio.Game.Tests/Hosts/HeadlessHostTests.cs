using System.Linq.Expressions;
using System.Reflection;
using Pastorio.Game.Tests.Net.Batching;

namespace Pastorio.Game.Tests.Hosts;

/// <summary>What the shared headless games promise every test: the class-wide state of one game never reaches the next.</summary>
[Collection(EngineCollection.Name)]
public sealed class HeadlessHostTests
{
    /// <summary>
    /// The declaring type is part of the name because several slots are simply called Current.
    /// </summary>
    private static string NameOf(PropertyInfo slot) => slot.DeclaringType!.Name + "." + slot.Name;

    /// <summary>A value of the slot's type other than <paramref name="current"/>: a do-nothing hook or seam, a new object, another number.</summary>
    private static object Other(Type type, object? current) => type switch
    {
        _ when type == typeof(bool) => !(bool)current!,
        _ when type == typeof(double) => (double)current! + 1,
        _ when type == typeof(TimeSpan) => (TimeSpan)current! + TimeSpan.FromSeconds(1),
        _ when typeof(Delegate).IsAssignableFrom(type) => DoNothing(type),
        { IsInterface: true } => DispatchProxy.Create(type, typeof(Nothing)),
        _ => Activator.CreateInstance(type, nonPublic: true)!,
    };

    /// <summary>
    /// Builds a delegate for whatever signature the slot has, with the default of its return type
    /// as the body: a Func&lt;double&gt; answers 0 and an Action does nothing. Each call compiles a
    /// new delegate, so the result differs from the one in the slot.
    /// </summary>
    private static Delegate DoNothing(Type type)
    {
        var invoke = type.GetMethod("Invoke")!;
        var parameters = Array.ConvertAll(invoke.GetParameters(), p => Expression.Parameter(p.ParameterType));
        return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
    }

    /// <summary>A seam whose every call does nothing and answers the default.</summary>
    public class Nothing : DispatchProxy
    {
        /// <summary>
        /// A method returning a value type needs a boxed default, such as false for bool, because
        /// the proxy cannot unbox null. Void counts as a value type in reflection but cannot be
        /// instantiated, so it is excluded and gets null, like reference types.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod?.ReturnType is { IsValueType: true } type && type != typeof(void) ? Activator.CreateInstance(type) : null;
    }

    [Fact]
    public void Every_plug_point_a_game_changes_is_back_once_the_game_is_disposed()
    {
        // ToList reads the values now. A lazy query would read them after the game had changed
        // them, and the comparison would mean nothing.
        var before = GameReset.PlugPoints().Select(p => (Slot: p, Value: p.GetValue(null))).ToList();
        // one of each layer and of the engine's widget hooks: none of the game's assemblies is left out
        Assert.Superset(
            new HashSet<string> { "IPopupScreens.Current", "GameConfig.Current", "IStateScreens.Current", "IDragScreens.Current", "UITimer.MonotonicSeconds", "BootServices.Platform", "UIArt.SpriteResolver" },
            before.Select(b => NameOf(b.Slot)).ToHashSet());

        using (new ScreensGame())
        {
            foreach (var (slot, value) in before)
            {
                slot.SetValue(null, Other(slot.PropertyType, value));
                // Shows that the slot really changed; otherwise the check after disposal would
                // pass for a slot that had been left alone.
                Assert.False(Equals(value, slot.GetValue(null)), NameOf(slot) + " did not change");
            }
        }

        Assert.All(before, b => Assert.True(Equals(b.Value, b.Slot.GetValue(null)), NameOf(b.Slot) + " was not put back"));
    }

    [Fact]
    public void A_stand_in_holds_for_the_game_s_life_over_the_one_before_and_the_value_before_comes_back()
    {
        var seam = IUnitManager.Current;
        var clock = UITimer.MonotonicSeconds;
        var first = new FakeUnitManager();
        var second = new FakeUnitManager();
        using (var game = new ScreensGame())
        {
            game.Use<IUnitManager>(first);
            Assert.Same(first, IUnitManager.Current);
            game.Use<IUnitManager>(second);
            Assert.Same(second, IUnitManager.Current);
            // A hook held in a delegate has no interface to name it by, so the slot is given as an
            // expression that reads it.
            game.Use(() => UITimer.MonotonicSeconds, () => 5.0);
            Assert.Equal(5.0, UITimer.MonotonicSeconds());

            Assert.Throws<ArgumentException>(() => game.Use(first)); // the stand-in's own type is no seam
            // The expression names a property of an object, not a static slot, so it is refused as
            // well.
            Assert.Throws<ArgumentException>(() => game.Use(() => first.Animals, []));
        }
        Assert.Same(seam, IUnitManager.Current);
        Assert.Same(clock, UITimer.MonotonicSeconds);
    }

    [Fact]
    public void Each_game_starts_with_fresh_managers_and_the_default_configuration()
    {
        CharInfo first;
        using (new ScreensGame())
        {
            first = CharInfo.Instance;
            // Both changes are left in place on purpose: nothing but the end of the game may undo
            // them.
            first._Status.Lv = 40;
            GameConfig.Current.ShowFps = true;
        }
        using (new ScreensGame())
        {
            Assert.NotSame(first, CharInfo.Instance);
            // A new CharInfo alone would not prove enough, since its status could still be shared;
            // the level shows that it is not.
            Assert.NotEqual(40, CharInfo.Instance._Status.Lv);
            Assert.False(GameConfig.Current.ShowFps);
        }
    }
}
