/*
 * Moves the animator's tracks through time and draws its body. AdvanceTrack spends a step on an
 * entry's delay, then on its play time, reports finished passes and passes any time left to the
 * queued entry by calling itself. Events go out in the middle of that work, so a handler may
 * change the track before the step is over. Draw looks only at track 0.
 */
using System.Numerics;

namespace Pastorio.Engine.Skeleton;

public sealed partial class SkeletonAnimator
{
    /// <summary>
    /// Caps the complete events a loop raises in one step; TrackTime still moves by the full step,
    /// so passes beyond the cap raise none.
    /// </summary>
    private const int MaxPassesPerStep = 100;

    private void AdvanceTrack(int track, TrackEntry entry, float step)
    {
        step *= entry.TimeScale;
        if (!entry.IsStarted)
        {
            // The first entry of an empty track waits for its delay.
            entry.Delay -= step;
            if (entry.Delay > 0f) return;
            // A delay of 0.1 and a step of 0.25 leave -0.15, so the entry plays 0.15 within this
            // same step.
            step = -entry.Delay;
            entry.Delay = 0f;
            BeginEntry(entry);
        }
        var before = entry.TrackTime;
        entry.TrackTime += step;
        var duration = entry.Animation.Duration;
        if (entry.Loop)
        {
            // Counts the duration boundaries crossed: with duration 0.5, going from 0.4 to 1.1
            // gives 2 - 0 = 2 passes.
            var passes = Math.Min(MaxPassesPerStep, (int)(entry.TrackTime / duration) - (int)(before / duration));
            for (var k = 0; k < passes; k++) CompleteEntry(entry);
        }
        else if (before < duration && entry.TrackTime >= duration)
        {
            CompleteEntry(entry);
        }
        // Read after the complete events, so an entry queued by a handler counts. If a handler
        // replaced or cleared the track, the GetCurrent test below stops the hand-over.
        var next = entry.Next;
        if (next is null || entry.TrackTime < next.Delay || GetCurrent(track) != entry) return;
        // The time played past the hand-over goes on in the next entry.
        var carry = (entry.TrackTime - next.Delay) / MathF.Max(1e-6f, entry.TimeScale);
        entry.Next = null;
        // Done before the end event, so an End handler that asks for the current entry gets the
        // new one.
        Put(track, next);
        EndEntry(entry);
        Retire(entry);
        BeginEntry(next);
        // BeginEntry has marked it started, so its Delay, already used as the hand-over time, is
        // not waited for again.
        if (carry > 0f) AdvanceTrack(track, next, carry);
    }

    private void BeginEntry(TrackEntry entry)
    {
        // The picture drawn, so the bounds, follow the animation on track 0.
        BoundsChanged();
        entry.IsStarted = true;
        entry.RaiseStart();
        Raise(AnimationStart, entry);
    }

    private void CompleteEntry(TrackEntry entry)
    {
        entry.IsComplete = true;
        entry.RaiseComplete();
        Raise(AnimationComplete, entry);
    }

    private void EndEntry(TrackEntry entry)
    {
        entry.IsEnded = true;
        entry.RaiseEnd();
        Raise(AnimationEnd, entry);
    }

    /// <summary>Ends an entry and drops the ones queued after it.</summary>
    private void EndChain(TrackEntry entry)
    {
        var queued = entry.Next;
        entry.Next = null;
        // An entry still waiting out its delay ends without an end event, as do the queued ones
        // below.
        if (entry.IsStarted) EndEntry(entry);
        else entry.IsEnded = true;
        Retire(entry);
        for (var e = queued; e is not null;)
        {
            var after = e.Next;
            e.IsEnded = true;
            Retire(e);
            e = after;
        }
    }

    /// <summary>
    /// A handler that throws is logged, so the track change under way carries on; handlers after it
    /// in the same event are skipped.
    /// </summary>
    private void Raise(Action<TrackEntry>? handler, TrackEntry entry)
    {
        if (handler is null) return;
        try
        {
            handler(entry);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Skeleton '{Name}' event handler failed");
        }
    }

    /// <summary>The placeholder body: a tinted body and head over the bounds, bobbing with the animation, an eye on the facing side.</summary>
    protected override void Draw(IRenderBackend backend)
    {
        var local = _data?.Bounds ?? new Rect(-0.5f, 0f, 1f, 1f);
        var m = WorldMatrix2D();
        var entry = GetCurrent(0);
        var phase = entry is null ? 0f : entry.AnimationTime / entry.Animation.Duration;
        if (PictureFor(entry?.Animation.Name) is { } picture)
        {
            // A picture hops by its share of its height once a pass, never below its feet.
            var hop = PictureHop * picture.Size.Y * MathF.Abs(MathF.Sin(phase * MathF.PI));
            var lifted = hop == 0f ? m : Matrix3x2.CreateTranslation(0f, hop) * m;
            backend.DrawSprite(picture, Rect.Unit, Quad.FromMatrix(lifted, picture.Size, picture.Pivot), Tint);
            return;
        }
        var bob = MathF.Sin(phase * MathF.Tau) * local.Height * 0.03f;
        var color = PlaceholderCatalog.ColorOf(_data?.Name ?? Name) * Tint;
        // Row lengths give the size without rotation or sign, so a mirrored object shows only in
        // the transformed centers, which put the eye on the other side.
        var scale = new Vector2(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));
        var bodyCenter = Vector2.Transform(new Vector2(local.Center.X, local.Y + local.Height * 0.35f + bob), m);
        var headCenter = Vector2.Transform(new Vector2(local.Center.X + local.Width * 0.22f, local.Y + local.Height * 0.75f + bob), m);
        var eye = Vector2.Transform(new Vector2(local.Center.X + local.Width * 0.3f, local.Y + local.Height * 0.8f + bob), m);
        backend.FillEllipse(bodyCenter, new Vector2(local.Width * 0.45f, local.Height * 0.32f) * scale, color);
        backend.FillEllipse(headCenter, new Vector2(local.Width * 0.22f, local.Height * 0.2f) * scale, color * new Color(1.1f, 1.1f, 1.1f));
        backend.FillEllipse(eye, new Vector2(local.Width * 0.04f, local.Height * 0.04f) * scale, Color.Black.WithAlpha(Tint.A));
    }
}
