/*
 * Exercises SkeletonAnimator over simulated frames: switching and queuing animations, the events
 * raised on the way, reuse of track entries, lookups in the skeleton data, and what is drawn and
 * reported as bounds. Apart from the JSON test, each test opens its own headless host first,
 * builds its animators with Make, and then moves time on with Run or Step. The expected numbers
 * rest on the durations and bounds set in Make and on the picture sizes set in Picture, so
 * changing those shifts results across the tests.
 */
using System.Text;

namespace Pastorio.Engine.Tests.Skeleton;

[Collection(EngineCollection.Name)]
public sealed class SkeletonAnimatorTests
{
    private static SkeletonAnimator Make(EngineHost host)
    {
        // Durations are in seconds: idle 1, eat 0.5, walk 0.25. The bounds reach one unit to
        // either side of the origin and 1.5 above it. The skin with a count of 0 is there to be
        // refused by SetSkin.
        var data = new SkeletonData("sheep", new Rect(-1, 0, 2, 1.5f))
            .AddAnimation("idle", 1f).AddAnimation("eat", 0.5f).AddAnimation("walk", 0.25f)
            .AddSkin("default", 3).AddSkin("empty", 0)
            .AddBone("idle_point", new Vector2(0, 1.6f));
        var go = new GameObject("Sheep");
        var animator = go.AddComponent<SkeletonAnimator>();
        animator.Data = data;
        return animator;
    }

    [Fact]
    public void Set_animation_switches_at_once_and_complete_stays_true_on_a_loop()
    {
        using var host = EngineHost.CreateHeadless();
        var a = Make(host);
        var log = new List<string>();
        a.AnimationStart += e => log.Add("start " + e.Animation.Name);
        a.AnimationComplete += e => log.Add("complete " + e.Animation.Name);
        a.AnimationEnd += e => log.Add("end " + e.Animation.Name);
        var walk = a.SetAnimation(0, "walk", loop: true)!;
        // Ten steps of 0.05 make 0.5 seconds, two rounds of the 0.25 second walk, hence two
        // completes in the log.
        host.Run(10, 0.05f);
        Assert.True(walk.IsComplete);
        Assert.Equal(["start walk", "complete walk", "complete walk"], log);
        var eat = a.SetAnimation(0, "eat", loop: false)!;
        Assert.Equal("eat", a.AnimationName);
        Assert.Equal(0f, eat.TrackTime);
        Assert.False(eat.IsComplete);
        Assert.True(walk.IsEnded);
        // One second is twice the length of eat, but without looping it completes once and its
        // animation time stays at 0.5.
        host.Run(20, 0.05f);
        Assert.True(eat.IsComplete);
        Assert.Equal(["start walk", "complete walk", "complete walk", "end walk", "start eat", "complete eat"], log);
        Assert.Equal(0.5f, eat.AnimationTime);
    }

    [Fact]
    public void Each_enabled_animator_advances_once_a_frame_however_many_were_disabled_enabled_or_copied_between()
    {
        using var host = EngineHost.CreateHeadless();
        var animators = new List<SkeletonAnimator>();
        for (var i = 0; i < 12; i++)
        {
            var a = Make(host);
            a.SetAnimation(0, "idle", loop: true);
            animators.Add(a);
        }
        // The copy becomes index 12 and starts an idle of its own, so its time is tracked apart
        // from that of animator 0.
        var copy = EngineObject.Instantiate(animators[0].GameObject).GetComponent<SkeletonAnimator>()!;
        copy.SetAnimation(0, "idle", loop: true);
        animators.Add(copy);
        host.Run(1, 0.1f);

        // Many leave at once (the list closes up), some come back, more leave, one is destroyed.
        for (var i = 1; i < 9; i++) animators[i].Enabled = false;
        animators[3].Enabled = true;
        animators[7].Enabled = true;
        animators[10].Enabled = false;
        animators[11].Enabled = false;
        animators[11].Enabled = true;
        EngineObject.Destroy(animators[2].GameObject);
        // Taken after all the switching on and off, so the differences below cover only the two
        // frames that follow. The destroyed animator 2 is read here and again later, so its
        // current entry must stay readable.
        var before = animators.Select(a => a.GetCurrent(0)!.TrackTime).ToList();
        host.Run(2, 0.1f);

        // Of 1 to 8 only 3 and 7 came back; 10 stayed off, 11 went off and on again, and 12 is the
        // copy.
        var running = new[] { 0, 3, 7, 9, 11, 12 };
        for (var i = 0; i < animators.Count; i++)
        {
            // Two frames of 0.1 give 0.2. An animator listed twice would show 0.4, and one lost
            // from the list 0.
            var advanced = animators[i].GetCurrent(0)!.TrackTime - before[i];
            Assert.Equal(running.Contains(i) ? 0.2f : 0f, advanced, 4);
        }
    }

    [Fact]
    public void Switching_reuses_ended_entries_but_never_one_just_replaced_or_one_with_listeners()
    {
        using var host = EngineHost.CreateHeadless();
        var a = Make(host);
        var listened = a.SetAnimation(0, "idle", loop: true)!;
        var completes = 0;
        // This listener is what must keep the entry from being handed out again, since a later
        // animation would otherwise report to it.
        listened.Complete += _ => completes++;
        var handedOut = new List<TrackEntry> { listened };
        string[] names = ["walk", "eat", "idle"];
        for (var i = 0; i < 30; i++)
        {
            var previous = a.GetCurrent(0)!;
            var entry = a.SetAnimation(0, names[i % 3], loop: i % 2 == 0)!;
            // A fresh entry whatever it was before, and the one it replaced still reads as ended.
            Assert.Equal(names[i % 3], entry.Animation.Name);
            Assert.Equal(i % 2 == 0, entry.Loop);
            Assert.Equal(0f, entry.TrackTime);
            Assert.True(entry.IsStarted);
            Assert.False(entry.IsEnded || entry.IsComplete);
            Assert.NotSame(previous, entry);
            Assert.True(previous.IsEnded);
            // Each animation plays only 0.01 seconds before the next replaces it, so none
            // completes. The step also shows that a replaced entry still reads as ended one frame
            // later, so it cannot be reused straight away.
            host.Step(0.01f);
            Assert.True(previous.IsEnded);
            handedOut.Add(entry);
        }
        // Fewer distinct entries than calls means that some object was returned more than once.
        Assert.True(handedOut.Distinct().Count() < handedOut.Count, "ended entries are handed out again");
        Assert.Equal(1, handedOut.Count(e => ReferenceEquals(e, listened)));
        Assert.Equal("idle", listened.Animation.Name);
        Assert.True(listened.IsEnded);
        Assert.Equal(0, completes);
    }

    [Fact]
    public void Queued_animations_follow_the_last_entry_and_a_time_scale_speeds_everything()
    {
        using var host = EngineHost.CreateHeadless();
        var a = Make(host);
        a.SetAnimation(0, "eat", loop: false);
        // A delay of 0 waits for the entry before it to finish instead of cutting it short, so eat
        // is still the current animation.
        var idle = a.AddAnimation(0, "idle", loop: true, delay: 0f)!;
        Assert.Equal("eat", a.AnimationName);
        a.TimeScale = 2f;
        // Five steps of 0.05 at double speed make 0.5 seconds, exactly the length of eat, so idle
        // has just begun at time 0.
        host.Run(5, 0.05f);
        Assert.Equal("idle", a.AnimationName);
        Assert.True(idle.IsStarted);
        Assert.Equal(0f, idle.TrackTime, 3);
        // On an empty track the delay counts from the start: 0.25 seconds is short of 0.3, and
        // 0.35 is past it. The scale of 2 set on the other animator must not reach this one, or
        // walk would start within the first five steps.
        var delayed = Make(host);
        var late = delayed.AddAnimation(0, "walk", loop: false, delay: 0.3f)!;
        host.Run(5, 0.05f);
        Assert.False(late.IsStarted);
        host.Run(2, 0.05f);
        Assert.True(late.IsStarted);
    }

    [Fact]
    public void Unknown_names_answer_none_and_skins_bones_and_bounds_come_from_the_data()
    {
        using var host = EngineHost.CreateHeadless();
        var a = Make(host);
        Assert.True(a.HasAnimation("idle"));
        Assert.False(a.HasAnimation("fly"));
        // An unknown name answers null and leaves the track empty, so there is no animation name
        // either.
        Assert.Null(a.SetAnimation(0, "fly", loop: true));
        Assert.Null(a.AnimationName);
        Assert.False(a.SetSkin("empty"));
        Assert.True(a.SetSkin("default"));
        a.Transform.LocalPosition = new Vector3(10, 5, 0);
        // The bone's offset is added to the object's position: 5 + 1.6 = 6.6. The bounds below
        // shift the same way, from -1 to 9 and from 0 to 5.
        Assert.Equal(new Vector3(10, 6.6f, 0), a.BoneWorldPosition("idle_point"));
        Assert.Null(a.BoneWorldPosition("eat_point"));
        Assert.Equal(new Rect(9, 5, 2, 1.5f), a.Bounds);
    }

    [Fact]
    public void Skeleton_data_reads_its_json_and_refuses_text_that_is_not_one()
    {
        const string json = """{"bounds":[-1,0,2,2],"animations":{"idle":1.5,"touch":0},"skins":{"snow":2},"bones":{"idle_point":[0.5,2]}}""";
        var data = SkeletonData.FromJson("cow", Encoding.UTF8.GetBytes(json))!;
        Assert.Equal(1.5f, data.FindAnimation("idle")!.Duration);
        // A duration of 0 in the JSON is read as a length above zero.
        Assert.True(data.FindAnimation("touch")!.Duration > 0f);
        Assert.True(data.HasSkin("snow"));
        Assert.Equal(new Vector2(0.5f, 2), data.FindBone("idle_point"));
        Assert.Null(SkeletonData.FromJson("bad", Encoding.UTF8.GetBytes("{\"animations\":[1,2]")));
        // One bone without its two coordinates is enough to refuse the whole text.
        Assert.Null(SkeletonData.FromJson("bad", Encoding.UTF8.GetBytes("{\"bones\":{\"x\":[]}}")));
    }

    [Fact]
    public void It_draws_a_tinted_placeholder_body_through_the_world_camera()
    {
        using var host = EngineHost.CreateHeadless();
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>();
        var a = Make(host);
        a.Tint = new Color(1, 1, 1, 0.5f);
        a.SetAnimation(0, "idle", loop: true);
        host.Step(1f / 60f);
        var body = Graphics.DisplayList!.Items.Where(i => i.Kind == DrawKind.Ellipse).ToList();
        Assert.Equal(3, body.Count);
        Assert.All(body, i => Assert.Equal(0.5f, i.Color.A, 2));
    }

    [Theory]
    [InlineData("eat", "eat")]
    [InlineData("walk", "idle")] // no picture of that name: the first one
    public void Given_pictures_it_draws_the_picture_of_the_animation_playing_instead_of_the_body(string playing, string shown)
    {
        using var host = EngineHost.CreateHeadless();
        new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var a = Make(host);
        a.Transform.Position = new Vector3(3f, 1f, 0f);
        // The order matters: the first picture stands in when none bears the name of the animation
        // playing, so walk shows idle.
        a.Pictures = [Picture("idle"), Picture("eat")];
        a.Tint = new Color(1, 1, 1, 0.5f);
        a.SetAnimation(0, playing, loop: true);
        host.Step(1f / 60f);

        var items = Graphics.DisplayList!.Items;
        Assert.DoesNotContain(items, i => i.Kind == DrawKind.Ellipse);
        var drawn = Assert.Single(items, i => i.Kind == DrawKind.Sprite);
        Assert.Equal(shown, drawn.Sprite!.Name);
        Assert.Equal(0.5f, drawn.Color.A, 2);
        // 100 × 50 pixels at 50 per unit with the pivot at the bottom middle: 2 × 1 units standing on the origin.
        Assert.Equal(new Rect(2f, 1f, 2f, 1f), drawn.Bounds);
        // With pictures set, the bounds follow the picture, 1 unit high, and not the 1.5 of the
        // skeleton data.
        Assert.Equal(drawn.Bounds, a.Bounds);
    }

    /// <summary>
    /// The object stands at (3, 1). Doubling the width spreads it from the middle, so x goes from 2
    /// to 1. The hop and the dropped pictures give the same rectangle by different routes: 1 + 0.5
    /// for the hop, and the data's own height of 1.5 without pictures.
    /// </summary>
    [Theory]
    [InlineData("parent moved", 3f, 1f, 2f, 1f)]
    [InlineData("scaled", 1f, 1f, 4f, 1f)]
    [InlineData("hop", 2f, 1f, 2f, 1.5f)]
    [InlineData("pictures dropped", 2f, 1f, 2f, 1.5f)]
    [InlineData("queued on an empty track", 2.5f, 1f, 1f, 1f)]
    [InlineData("handed over", 2.5f, 1f, 1f, 1f)]
    public void Bounds_asked_again_follow_what_changed_since(string change, float x, float y, float width, float height)
    {
        using var host = EngineHost.CreateHeadless();
        var parent = new GameObject("Holder");
        var a = Make(host);
        a.Transform.SetParent(parent.Transform);
        a.Transform.Position = new Vector3(3f, 1f, 0f);
        // idle is 2 × 1 units, eat 1 × 1, both standing on the origin.
        a.Pictures = [Picture("idle"), Picture("eat", 50)];
        a.SetAnimation(0, "idle", loop: false);
        // Asking once before the change matters: an answer kept from here and not renewed would
        // fail the last check.
        Assert.Equal(new Rect(2f, 1f, 2f, 1f), a.Bounds);

        switch (change)
        {
            case "parent moved": parent.Transform.Position = new Vector3(1f, 0f, 0f); break;
            case "scaled": a.Transform.LocalScale = new Vector3(2f, 1f, 1f); break;
            case "hop": a.PictureHop = 0.5f; break;
            case "pictures dropped": a.Pictures = null; break;
            case "queued on an empty track":
                a.ClearTrack(0);
                Assert.Equal(new Rect(2f, 1f, 2f, 1f), a.Bounds);
                // The queued eat already sets the bounds, although its delay of 5 seconds has not
                // begun to pass.
                a.AddAnimation(0, "eat", loop: true, delay: 5f);
                break;
            default:
                a.AddAnimation(0, "eat", loop: true, delay: 0f);
                // 70 frames are about 1.17 seconds, past the 1 second of idle, so eat has taken
                // over.
                host.Run(70, 1f / 60f);
                break;
        }

        Assert.Equal(new Rect(x, y, width, height), a.Bounds);
    }

    /// <summary>
    /// At 50 pixels per unit, 100 × 50 pixels make 2 × 1 units, and a width of 50 makes 1 × 1. The
    /// pivot at the bottom middle puts half the width on either side of the origin.
    /// </summary>
    private static Sprite Picture(string name, int width = 100) =>
        new(name, Texture2D.FromEncoded(name, [], width, 50), pivot: new Vector2(0.5f, 0f), pixelsPerUnit: 50f);
}
