/*
 * Plays effects on units through the effect manager and follows each pooled copy from its pool to
 * a unit's socket and back. PlayEffect takes the copy from the pool of its effect type; it goes
 * back by itself once its time is up, or through StopEffects if it loops. The last test reaches
 * the same effects through the animal's state manager, whose state keeps the list of what it
 * started. Each test builds its own fixture before reading EffectManager.Instance and moves time
 * forward with Run.
 */
using Pastorio.World.Effects;

namespace Pastorio.Game.Tests.World.Pools;

[Collection(EngineCollection.Name)]
public sealed class EffectManagerTests
{
    [Fact]
    public void An_effect_plays_at_its_socket_twice_as_large_on_an_animal_and_frees_its_copy_when_done()
    {
        using var f = new FieldUnitsFixture();
        var sheep = f.Animal(1, 3, 3);
        var bakery = f.Building(2, WorldFixture.Bakery, 8, 8);
        var effects = EffectManager.Instance!;
        var onAnimal = effects.PlayEffect(sheep, eEffectType.Growth)!;
        var onBuilding = effects.PlayEffect(bakery, eEffectType.Growth)!;
        Assert.Same(sheep.GetSocketTransform(eUnitSocketType.bottom), onAnimal.Transform.Parent);
        // Only width and height double; the depth scale stays 1. The bakery's copy keeps its
        // normal scale.
        Assert.Equal(new System.Numerics.Vector3(2f, 2f, 1f), onAnimal.Transform.LocalScale);
        Assert.Equal(System.Numerics.Vector3.One, onBuilding.Transform.LocalScale);
        Assert.True(onAnimal.GameObject.ActiveSelf);
        // Both units draw on the same pool of ten, which leaves eight free.
        Assert.Equal(8, effects.GetPool(eEffectType.Growth)!.FreeCount);

        // A non-looping particle effect stops itself after its duration.
        f.Run(1.2f);
        Assert.False(onAnimal.GameObject.ActiveSelf);
        // Returning a copy also moves it back under the repository and clears its owner, so it no
        // longer hangs on the sheep's socket.
        Assert.Same(effects.Repository, onAnimal.Transform.Parent);
        Assert.Null(onAnimal._owner);
        Assert.Equal(10, effects.GetPool(eEffectType.Growth)!.FreeCount);
    }

    [Fact]
    public void A_looping_effect_stays_until_its_user_stops_it()
    {
        using var f = new FieldUnitsFixture();
        var sheep = f.Animal(1, 3, 3);
        var effects = EffectManager.Instance!;
        var stars = effects.PlayEffect(sheep, eEffectType.Confusion)!;
        f.Run(5f);
        Assert.True(stars.GameObject.ActiveInHierarchy);
        Assert.Same(sheep.GetSocketTransform(eUnitSocketType.head), stars.Transform.Parent);
        effects.StopEffects([stars]);
        Assert.False(stars.GameObject.ActiveSelf);
        // Being hidden is not the same as being free, so the pool's own record is checked as well.
        Assert.False(effects.GetPool(eEffectType.Confusion)!.IsHandedOut(stars.GameObject));
    }

    [Fact]
    public void The_mating_effect_lifts_its_animal_above_the_units_while_it_plays()
    {
        using var f = new FieldUnitsFixture();
        var sheep = f.Animal(1, 3, 3);
        var mate = (SkeletalEffect)EffectManager.Instance!.PlayEffect(sheep, eEffectType.Mate)!;
        // The effect changes the sorting layer of the animal itself, so it has to restore the
        // layer when it ends, as the last assertion checks.
        Assert.Equal((int)eSortingLayerType.SelectUnit, sheep._SortingGroup!.SortingLayer);
        Assert.Equal("Effect_Mate", mate.GetAnimationName());
        f.Run(1.2f);
        Assert.False(mate.GameObject.ActiveSelf);
        Assert.Equal((int)eSortingLayerType.Unit, sheep._SortingGroup.SortingLayer);
    }

    [Fact]
    public void With_eight_effects_of_a_kind_playing_the_next_grows_its_pool_by_five()
    {
        using var f = new FieldUnitsFixture();
        var sheep = f.Animal(1, 3, 3);
        var effects = EffectManager.Instance!;
        // The eighth take still finds three copies free, so the count stays at ten. The ninth
        // finds two, which makes the pool grow by half its size.
        for (var i = 0; i < 8; i++) Assert.NotNull(effects.PlayEffect(sheep, eEffectType.Affection));
        Assert.Equal(10, effects.GetPool(eEffectType.Affection)!.Count);
        effects.PlayEffect(sheep, eEffectType.Affection);
        Assert.Equal(15, effects.GetPool(eEffectType.Affection)!.Count);
    }

    [Fact]
    public void A_confused_animal_shows_the_stars_unless_its_motion_row_forbids_them_and_leaving_the_state_stops_them()
    {
        using var f = new FieldUnitsFixture();
        var sheep = f.Animal(1, 3, 3);
        var manager = sheep._StateManager!;
        manager.ChangeStateConfuse(eDirection.left);
        // The state is kept in a local variable because the manager's current state changes below,
        // and the old state's list must be seen to empty.
        var state = manager._CurrentState!;
        var stars = Assert.Single(state.Effects);
        Assert.Equal(eMoveDirection.up_left, sheep._MoveDirection);
        manager.ChangeState(eUnitStateType.stand1, 1, eDirection.none, force: true);
        Assert.False(stars.GameObject.ActiveSelf);
        Assert.Empty(state.Effects);

        // The flag is set after the first confusion, so the second one shows that the motion row
        // is read again on entering the state.
        sheep._MotionData!.Confuse = 1;
        manager.ChangeState(eUnitStateType.confusion, 1, eDirection.none, force: true);
        Assert.Empty(manager._CurrentState!.Effects);
    }
}
