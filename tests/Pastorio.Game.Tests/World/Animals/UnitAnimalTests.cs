/*
 * Checks how a field animal turns its server record into a growth countdown, age stage, graphic,
 * animation name, HUD sign and shadow. Each test opens its own FieldUnitsFixture, creates animals
 * from records, then steps time or calls the unit directly and reads the unit and the managers.
 * The HUD, effect and shadow managers and CharInfo are reached through static instances, so the
 * fixture has to exist before they are used. Sharing one xUnit collection keeps these tests from
 * running in parallel with others in it that touch the same instances.
 */
using Pastorio.World.Effects;

namespace Pastorio.Game.Tests.World.Animals;

[Collection(EngineCollection.Name)]
public sealed class UnitAnimalTests
{
    /// <summary>
    /// With a growth of 3, about one tick is done after 2.2 seconds, so the animal still grows and
    /// has no balloon. After 4.2 seconds the third tick has brought it to zero and the balloon
    /// appears.
    /// </summary>
    [Fact]
    public void The_growth_countdown_shows_the_hungry_balloon_when_it_runs_out()
    {
        using var f = new FieldUnitsFixture();
        var sheep = f.Animal(1, 3, 3, growth: 3);
        Assert.Null(f.Huds.GetHudInfo(1));
        f.Run(2.2f);
        Assert.True(sheep._AnimalInfo._GrowthInterval > 0);
        Assert.Null(f.Huds.GetHudInfo(1));
        // The per-second list takes one second to start, so three ticks are done after four seconds.
        f.Run(2.0f);
        Assert.True(sheep.IsEnableProduce());
        Assert.Equal(eHudSprite.balloon_hungry, f.Huds.GetHudInfo(1)!._hudSprite);
        var balloon = (UIBalloon)f.Huds.GetHud(1)!;
        Assert.Same(sheep.GetSocketTransform(), balloon.FollowTarget);
        // Running on past zero must not start a new countdown; only a new record from the server
        // would.
        f.Run(3f);
        Assert.True(sheep._AnimalInfo._GrowthInterval <= 0);
    }

    /// <summary>
    /// Five seconds would be enough for all three ticks on the own farm. The visited user is set
    /// before the animal is created.
    /// </summary>
    [Fact]
    public void On_a_visited_farm_the_countdown_stands_still()
    {
        using var f = new FieldUnitsFixture();
        CharInfo.Instance.SetVisitUserNo(77);
        var sheep = f.Animal(1, 3, 3, growth: 3);
        f.Run(5f);
        Assert.Equal(3, sheep._AnimalInfo._GrowthInterval);
    }

    /// <summary>
    /// Server levels count from 0, and from 2 upwards the stage stays adult.
    /// </summary>
    [Theory]
    [InlineData(0, eAnimalAgeType.baby)]
    [InlineData(1, eAnimalAgeType.junior)]
    [InlineData(2, eAnimalAgeType.adult)]
    [InlineData(5, eAnimalAgeType.adult)]
    public void The_server_level_gives_the_age_stage(int serverLevel, eAnimalAgeType expected)
    {
        using var f = new FieldUnitsFixture();
        Assert.Equal(expected, f.Animal(1, 3, 3, level: serverLevel).GetAgeType());
    }

    /// <summary>
    /// The scales come from the fixture's motion rows, in percent: 60 for age 1 gives 0.6 and 80
    /// for age 2 gives 0.8. The pool's free count shows the effects, as each growth takes one
    /// object out of it.
    /// </summary>
    [Fact]
    public void Growing_up_rebuilds_the_graphic_for_the_new_age_and_plays_the_growth_effect()
    {
        using var f = new FieldUnitsFixture();
        var sheep = f.Animal(1, 3, 3, level: 0);
        var baby = sheep.GetSkeletalObject()!;
        Assert.Equal(0.6f, sheep._LocalScale.X, 3);
        var growth = EffectManager.Instance!.GetPool(eEffectType.Growth)!;

        var grown = WorldFixture.Animal(1, WorldFixture.Sheep, 3, 3, level: 1);
        sheep.SetGrowthAnimal(grown);
        // The old graphic is checked as destroyed only after a frame has been stepped.
        f.Host.Step(0.02f);
        Assert.Equal(eAnimalAgeType.junior, sheep.GetAgeType());
        Assert.True(baby.IsDestroyed);
        Assert.NotSame(baby, sheep.GetSkeletalObject());
        Assert.Equal(0.8f, sheep._LocalScale.X, 3);
        Assert.Equal(eUnitStateType.stand1, sheep.GetCurrnetStateType());
        Assert.Equal(9, growth.FreeCount);

        // Despite its name, this holds the graphic of the junior stage. No frame is stepped after
        // the next growth call, so that graphic is still in place while the second effect has
        // already left the pool.
        var adult = sheep.GetSkeletalObject();
        sheep.SetGrowthAnimal(WorldFixture.Animal(1, WorldFixture.Sheep, 3, 3, level: 4));
        Assert.Same(adult, sheep.GetSkeletalObject());
        Assert.Equal(8, growth.FreeCount);
    }

    /// <summary>
    /// The down directions take F_, the up directions and none take B_. A right-hand direction adds
    /// _FLIP only where the skeleton has that form, so a move to the upper right gives B_MOVE_FLIP
    /// or plain B_MOVE.
    /// </summary>
    public static TheoryData<eUnitStateType, eMoveDirection, bool, string> Names => new()
    {
        { eUnitStateType.stand1, eMoveDirection.down_left, false, "F_STAND1" },
        { eUnitStateType.stand2, eMoveDirection.none, false, "B_STAND2" },
        { eUnitStateType.move, eMoveDirection.up_left, true, "B_MOVE" },
        { eUnitStateType.move, eMoveDirection.down_right, true, "F_MOVE_FLIP" },
        { eUnitStateType.move, eMoveDirection.up_right, true, "B_MOVE_FLIP" },
        { eUnitStateType.move, eMoveDirection.up_right, false, "B_MOVE" },
        { eUnitStateType.drag, eMoveDirection.down_right, true, "F_DRAG" },
        // The skeleton lacks a third stand: the first stand of the same direction.
        { eUnitStateType.stand3, eMoveDirection.down_right, true, "F_STAND1" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Animation_names_take_the_facing_prefix_the_flip_form_and_fall_back_to_the_first_stand(eUnitStateType state, eMoveDirection dir, bool flipAnimations, string expected)
    {
        using var f = new FieldUnitsFixture();
        var sheep = f.Animal(1, 3, 3);
        var data = new SkeletonData("sheep", new Rect(-0.5f, 0f, 1f, 1f)).AddSkin("default", 1);
        foreach (var name in new[] { "F_STAND1", "B_STAND1", "B_STAND2", "F_MOVE", "B_MOVE", "F_DRAG" }) data.AddAnimation(name, 1f);
        if (flipAnimations)
        {
            // F_DRAG_FLIP is present on purpose: the drag row still expects F_DRAG, which shows
            // that dragging ignores the flip form. F_STAND1_FLIP is absent, so the stand3 fallback
            // stays unflipped.
            foreach (var name in new[] { "F_MOVE_FLIP", "B_MOVE_FLIP", "F_DRAG_FLIP", "B_STAND2_FLIP" }) data.AddAnimation(name, 1f);
        }
        sheep._AnimationControl!.SkeletalAnimationState!.Data = data;
        Assert.Equal(expected, sheep.MakeAnimationName(state, dir));
    }

    /// <summary>
    /// State and direction must both fit: up_right turns a standing animal to the right but not a
    /// confused one, and a moving animal on up_left stays facing left.
    /// </summary>
    [Theory]
    [InlineData(eUnitStateType.move, eMoveDirection.down_right, true)]
    [InlineData(eUnitStateType.stand1, eMoveDirection.up_right, true)]
    [InlineData(eUnitStateType.move, eMoveDirection.up_left, false)]
    [InlineData(eUnitStateType.drag, eMoveDirection.down_right, false)]
    [InlineData(eUnitStateType.confusion, eMoveDirection.up_right, false)]
    public void Only_moving_and_standing_animals_on_the_right_hand_diagonals_face_right(eUnitStateType state, eMoveDirection dir, bool right)
    {
        using var f = new FieldUnitsFixture();
        Assert.Equal(right, f.Animal(1, 3, 3).IsTowardRight(state, dir));
    }

    /// <summary>
    /// The heart needs a base happiness above zero and a happiness that reaches it: 10 of 10 and 12
    /// of 10 show one, 9 of 10 does not. Server level 0 gives the grey heart and level 1 the red
    /// one.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10, eHudSprite.state_heart_gray)]
    [InlineData(1, 10, 12, eHudSprite.state_heart_red)]
    [InlineData(1, 0, 0, eHudSprite.none)]
    [InlineData(1, 10, 9, eHudSprite.none)]
    public void A_level_one_animal_full_of_love_shows_the_grey_heart_later_the_red_one(int serverLevel, int baseHappiness, int happiness, eHudSprite expected)
    {
        using var f = new FieldUnitsFixture();
        var data = WorldFixture.Animal(1, WorldFixture.Sheep, 3, 3, serverLevel);
        data.BaseHappiness = baseHappiness;
        data.Happiness = happiness;
        f.Units.CreateAnimal(data)!.ChangeHud();
        // An animal without a HUD entry is read as none, so both ways of showing nothing compare
        // equal.
        Assert.Equal(expected, f.Huds.GetHudInfo(1)?._hudSprite ?? eHudSprite.none);
    }

    /// <summary>
    /// A growth interval of 0 makes the sheep ready to be fed, yet the adventure mark wins over the
    /// hungry balloon.
    /// </summary>
    [Fact]
    public void Ready_beats_quest_and_an_adventure_shows_only_its_mark_and_none_leaves_a_progress_bar()
    {
        using var f = new FieldUnitsFixture();
        var data = WorldFixture.Animal(1, WorldFixture.Sheep, 3, 3);
        data.GrowthInterval = 0;
        data.IsAdventureAnimal = 1;
        var sheep = f.Units.CreateAnimal(data)!;
        sheep.ChangeHud();
        Assert.Equal(eHudSprite.state_adventure, f.Huds.GetHudInfo(1)!._hudSprite);

        sheep.RequestNetwork(eProtocol.MealAnimalsNew, true);
        Assert.Equal(eHudType.progress, f.Huds.GetHudInfo(1)!._hudType);
        // The order matters: if none cleared the progress bar, the hungry balloon offered next
        // could take its place.
        sheep.SetPossibleHud(new HudInfo { _ownerProductID = 1, _hudType = eHudType.none });
        sheep.SetPossibleHud(new HudInfo { _ownerProductID = 1, _hudType = eHudType.balloon, _hudSprite = eHudSprite.balloon_hungry });
        Assert.Equal(eHudType.progress, f.Huds.GetHudInfo(1)!._hudType);
    }

    /// <summary>
    /// Level 99 earns the maxLv shadow on the own farm only. The visit is set after the shadow was
    /// made, so the variant is refreshed by an explicit call.
    /// </summary>
    [Fact]
    public void A_shadow_is_scaled_by_size_class_and_its_variant_follows_level_and_farm()
    {
        using var f = new FieldUnitsFixture();
        var sheep = f.Animal(1, 3, 3, level: 99);
        var info = UnitShadowManager.Instance.GetInfo(1)!;
        Assert.Equal(1.0f, info._shadow!.Transform.LossyScale.X, 3);
        Assert.Equal(UnitShadowSprite.eShadowType.maxLv, info._sprite!.Shown);

        CharInfo.Instance.SetVisitUserNo(5);
        sheep.UpdateAnimalShadow();
        Assert.Equal(UnitShadowSprite.eShadowType.normal, info._sprite.Shown);
        Assert.Equal(UnitShadowSprite.eShadowType.none, info._sprite.GetType(1, 7));

        // Giving the shadows back clears the shown variant, moves the object under the repository
        // and marks it as free in the pool.
        UnitShadowManager.Instance.GetBack();
        Assert.Null(info._sprite.Shown);
        Assert.Same(UnitShadowManager.Instance.Repository, info._shadow.Transform.Parent);
        Assert.False(UnitShadowManager.Instance.Pool.IsHandedOut(info._shadow));
    }
}
