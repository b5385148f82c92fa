/*
 * Checks AnimationControl against a small code-built skeleton: starting animations, reporting
 * completion, and finding skins and bones. Make builds the scene and hands over the game, which
 * each test disposes through its using variable. The tests then play an animation by name, step
 * the host to move the track on, and compare the control's answers with the animator's state.
 */
namespace Pastorio.Game.Tests.World.Animation;

[Collection(EngineCollection.Name)]
public sealed class AnimationControlTests
{
    /// <summary>
    /// The control sits on the unit and drives the animator on its child graphic. Bones are named
    /// after an animation plus _point, and the skin empty is added with a count of 0.
    /// </summary>
    private static (ScreensGame Game, AnimationControl Control, SkeletonAnimator Animator) Make()
    {
        var game = new ScreensGame();
        var unit = new GameObject("unit");
        var graphic = new GameObject("graphic");
        graphic.Transform.SetParent(unit.Transform, keepWorld: false);
        var animator = graphic.AddComponent<SkeletonAnimator>();
        animator.Data = new SkeletonData("house", new Rect(-1f, 0f, 2f, 2f))
            .AddAnimation("idle", 1f).AddAnimation("work", 0.5f)
            .AddBone("idle_point", new System.Numerics.Vector2(0f, 2f)).AddBone("work_point", new System.Numerics.Vector2(0.5f, 3f))
            .AddSkin("default", 1).AddSkin("empty", 0);
        var control = unit.AddComponent<AnimationControl>();
        control.Init(graphic, eSortingLayerType.Unit, 1);
        return (game, control, animator);
    }

    [Fact]
    public void Nothing_played_counts_as_complete_and_a_loop_completes_after_its_first_pass()
    {
        var (game, control, animator) = Make();
        using var _ = game;
        Assert.True(control.IsEnable);
        Assert.True(control.IsComplete);
        Assert.Equal("Unit", animator.SortingLayerName);

        Assert.NotNull(control.PlayAnimaton("idle", true, 0));
        Assert.False(control.IsComplete);
        // Thirty frames make half of idle's one second; the 35 after them bring it to about 1.08
        // seconds, just past the first pass.
        game.Host.Run(30, 1 / 60f);
        Assert.False(control.IsComplete);
        game.Host.Run(35, 1 / 60f);
        Assert.True(control.IsComplete);
        Assert.Equal("idle", animator.AnimationName);
    }

    /// <summary>
    /// The null result is the only sign of a missing name, as the track already playing goes on.
    /// </summary>
    [Fact]
    public void A_missing_name_plays_nothing_and_keeps_the_last_track()
    {
        var (game, control, animator) = Make();
        using var _ = game;
        var idle = control.PlayAnimaton("idle", false, 0);
        Assert.Null(control.PlayAnimaton("idle_FLIP", false, 0));
        Assert.Same(idle, control._LastTrack);
        Assert.Equal("idle", animator.AnimationName);
        Assert.True(control.IsExistSkin("default"));
        // The skin was added to the skeleton, but with a count of 0 it is reported as not
        // existing.
        Assert.False(control.IsExistSkin("empty"));
    }

    /// <summary>
    /// The bone is looked up under the current animation's name, so point means idle_point at first
    /// and work_point after the switch.
    /// </summary>
    [Fact]
    public void A_switch_starts_the_new_animation_from_its_first_frame_and_bones_follow_its_name()
    {
        var (game, control, animator) = Make();
        using var _ = game;
        control.PlayAnimaton("idle", true, 0);
        // Moves idle about a third of a second on, so that a track time carried over into work
        // would show up as non-zero.
        game.Host.Run(20, 1 / 60f);
        Assert.Equal(new System.Numerics.Vector3(0f, 2f, 0f), control.GetBoneTransform("point"));
        control.PlayAnimaton("work", false, 0);
        Assert.Equal(0f, animator.GetCurrent(0)!.TrackTime);
        Assert.Equal(new System.Numerics.Vector3(0.5f, 3f, 0f), control.GetBoneTransform("point"));
        Assert.False(control.IsExistBone("door"));
    }

    /// <summary>
    /// Disabling the animator also turns IsComplete false, although nothing has played; with an
    /// enabled animator the same state counts as complete. The bone lookup falls back to zero, and
    /// a colour set meanwhile is dropped.
    /// </summary>
    [Fact]
    public void Without_an_enabled_animator_playing_and_looking_up_answer_nothing()
    {
        var (game, control, animator) = Make();
        using var _ = game;
        animator.Enabled = false;
        Assert.False(control.IsEnable);
        Assert.Null(control.PlayAnimaton("idle", true, 0));
        Assert.False(control.IsExistAnimation("idle"));
        Assert.False(control.IsComplete);
        Assert.Equal(System.Numerics.Vector3.Zero, control.GetBoneTransform("point"));
        control.SetAnimationColor(1f, 0f, 0f, 1f);
        Assert.Equal(Color.White, animator.Tint);
    }
}
