/*
 * Walks the game's assemblies by reflection to find static Seam fields, runs GameSeams.Install and
 * reads each seam's Current, so a newly declared seam is checked without being listed here. A
 * second test follows a single local seam through its life: reading it empty throws, setting it to
 * null throws, and setting a value makes it readable.
 */
using System.Reflection;

namespace Pastorio.Game.Tests.Boot;

/// <summary>The seams through which a lower layer reaches a higher one: the composition installs every one, and one read before that fails with its name.</summary>
public sealed class GameSeamsTests
{
    /// <summary>
    /// Each type stands for the assembly it lives in. A seam declared in an assembly outside this
    /// list goes unchecked.
    /// </summary>
    private static readonly Assembly[] GameAssemblies =
        [typeof(GameInfo).Assembly, typeof(Unit).Assembly, typeof(UIManager).Assembly, typeof(GameSeams).Assembly];

    [Fact]
    public void The_composition_installs_every_seam_the_game_declares()
    {
        GameSeams.Install();

        var names = new List<string>();
        foreach (var field in SeamFields())
        {
            var seam = field.GetValue(null)!;
            // The seam's type argument differs from field to field, so its properties are looked
            // up on the runtime type. Seam<object> serves just to spell the property name.
            var name = (string)seam.GetType().GetProperty(nameof(Seam<object>.Name))!.GetValue(seam)!;
            names.Add(name);
            var current = seam.GetType().GetProperty(nameof(Seam<object>.Current))!;
            var installed = Record.Exception(() => current.GetValue(seam));
            // Reflection wraps what the getter throws in a TargetInvocationException, hence the
            // message is taken from the inner exception.
            Assert.True(installed is null, $"{name} is not installed by the composition: {installed?.InnerException?.Message}");
        }

        // Guards the loop above, which would pass without checking anything if the search found no
        // fields. These names must be among those found; further ones are allowed.
        Assert.Superset(
            new HashSet<string> { nameof(IPopupScreens), nameof(IRequestScreens), nameof(IProgressionScreens), nameof(IWorldScreens), nameof(IBuildingScreens), "TimerRegistry.StartDriver", "LabelFontManager.CurrentLanguage", "MidNightTimer.LeavingFarm" },
            new HashSet<string>(names));
    }

    [Fact]
    public void A_seam_read_before_it_is_installed_fails_at_once_naming_it()
    {
        // A local seam leaves the installed static ones untouched.
        var seam = new Seam<IPopupScreens>(nameof(IPopupScreens));

        var read = Assert.Throws<InvalidOperationException>(() => seam.Current);
        Assert.Contains(nameof(IPopupScreens), read.Message, StringComparison.Ordinal);
        var uninstall = Assert.Throws<ArgumentNullException>(() => seam.Current = null!);
        Assert.Contains(nameof(IPopupScreens), uninstall.Message, StringComparison.Ordinal);

        seam.Current = PopupScreens.Instance;
        Assert.Same(PopupScreens.Instance, seam.Current);
    }

    /// <summary>Every static field holding a seam in the game's four assemblies, interfaces' private ones included.</summary>
    private static IEnumerable<FieldInfo> SeamFields()
    {
        const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var assembly in GameAssemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                foreach (var field in type.GetFields(Static))
                {
                    // Comparing the open generic definition matches a seam of whatever type
                    // argument.
                    if (field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(Seam<>)) yield return field;
                }
            }
        }
    }
}
