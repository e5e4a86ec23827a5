/*
 * Moves the current animation state forward and turns it into bone transforms, slot displays and
 * slot colours. Advance steps through the cycles a frame covers, raises their events and ends in
 * ApplyPose, which samples the state's time on top of the rest pose. BeginFade must run before a
 * new state's pose is applied, because it captures what is on screen as the blend's starting
 * point. Event handlers may replace the state in the middle of a step, so Advance works on a local
 * reference and compares it with the field afterwards.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Animation;

// Advancing playback and writing the pose to the bone and slot objects.
public sealed partial class SkeletalAnimation
{
    /// <summary>
    /// Length of the running blend in seconds; 0 means none, and ApplyPose then uses the sampled
    /// pose as it is.
    /// </summary>
    private float fadeTime;
    private float fadeElapsed;
    private BonePose[] fadeFrom = Array.Empty<BonePose>();
    private Color[] fadeFromColors = Array.Empty<Color>();

    /// <summary>Moves playback on by <paramref name="dt"/> game seconds (before <see cref="Speed"/>).</summary>
    void IFrameAnimated.Advance(float dt) => Advance(dt);

    internal void Advance(float dt)
    {
        var s = state;
        if (s == null || !s.IsPlaying || Data == null)
        {
            return;
        }

        // A negative Speed counts as 0. The fade advances by the same scaled step, so it slows
        // down and speeds up with playback.
        var step = dt * Math.Max(0f, Speed);
        fadeElapsed += step;
        var duration = s.Data.Duration;
        var from = s.CurrentTime;
        var t = from + step;
        // One pass per cycle end reached in this step. With duration 1, time 0.9 and a step of
        // 0.3, the first cycle closes at 1 and t continues at 0.2.
        while (t >= duration)
        {
            RaiseEvents(s, from, duration, includeStart: from == 0f && s.CurrentPlayTimes == 0);
            s.CurrentPlayTimes++;
            // A PlayTimes of 0 never finishes, which makes the animation loop.
            var finished = s.PlayTimes > 0 && s.CurrentPlayTimes >= s.PlayTimes;
            if (finished)
            {
                // The state is closed and the last frame shown before the handlers run, so they
                // see a finished animation and may start another without it being overwritten.
                // Time left over in the step is dropped.
                s.CurrentTime = duration;
                s.IsPlaying = false;
                s.IsCompleted = true;
                ApplyPose();
            }

            LoopComplete?.Invoke(s.Name);
            if (finished)
            {
                Complete?.Invoke(s.Name);
                return;
            }

            // A LoopComplete handler may have started another animation or stopped this one; the
            // rest of the step then no longer applies.
            if (state != s || !s.IsPlaying)
            {
                return;
            }

            if (duration <= 0f)
            {
                // a zero-length loop would spin forever; one cycle per frame is plenty
                t = 0f;
                break;
            }

            t -= duration;
            from = 0f;
        }

        RaiseEvents(s, from, t, includeStart: from == 0f);
        // If a frame event started another animation, Start has already applied its pose, and this
        // step must not move on with the old state.
        if (state != s)
        {
            return;
        }

        s.CurrentTime = t;
        ApplyPose();
    }

    private void RaiseEvents(SkeletonAnimationState s, float from, float to, bool includeStart)
    {
        if (FrameEvent == null)
        {
            return;
        }

        foreach (var (time, name) in s.Data.Events)
        {
            if ((time > from || (includeStart && time == from)) && time <= to)
            {
                FrameEvent.Invoke(s.Name, name);
            }
        }
    }

    private void BeginFade(float seconds)
    {
        fadeTime = seconds;
        fadeElapsed = 0f;
        if (seconds <= 0f || Data == null)
        {
            return;
        }

        // Reads the transforms rather than the old animation, so a fade begun during another one
        // continues from the blended pose without a jump.
        fadeFrom = new BonePose[boneTransforms.Length];
        for (var i = 0; i < boneTransforms.Length; i++)
        {
            var t = boneTransforms[i];
            fadeFrom[i] = new BonePose(new Vector2(t.LocalPosition.X, t.LocalPosition.Y), t.LocalRotation, new Vector2(t.LocalScale.X, t.LocalScale.Y));
        }

        fadeFromColors = slots.Select(sl => sl.Color).ToArray();
    }

    private void ApplyRestPose()
    {
        if (Data == null)
        {
            return;
        }

        for (var i = 0; i < boneTransforms.Length; i++)
        {
            var b = Data.Bones[i];
            Write(boneTransforms[i], new BonePose(b.Position, b.Rotation, b.Scale));
        }

        foreach (var slot in slots)
        {
            slot.Refresh();
        }
    }

    private void ApplyPose()
    {
        if (Data == null || state == null)
        {
            return;
        }

        var anim = state.Data;
        var time = state.CurrentTime;
        // Blend weight, from 0 for the captured pose to 1 for the new one. Right after a fade
        // starts it is 0, so the bones do not move until time advances.
        var w = fadeTime > 0f ? Math.Clamp(fadeElapsed / fadeTime, 0f, 1f) : 1f;
        for (var i = 0; i < boneTransforms.Length; i++)
        {
            var b = Data.Bones[i];
            var pose = new BonePose(b.Position, b.Rotation, b.Scale);
            if (anim.Bones.TryGetValue(b.Name, out var tl))
            {
                if (tl.Rotate.Count > 0)
                {
                    // Rotation and translation keys are offsets from the rest pose and scale keys
                    // are factors: a rest rotation of 30 with a key of 15 gives 45, and a rest
                    // scale of 2 with a key of 0.5 gives 1. Bones without keys return to rest.
                    pose = pose with { Rotation = b.Rotation + KeySampler.Sample(tl.Rotate, time) };
                }

                if (tl.Translate.Count > 0)
                {
                    pose = pose with { Position = b.Position + KeySampler.Sample(tl.Translate, time) };
                }

                if (tl.Scale.Count > 0)
                {
                    pose = pose with { Scale = b.Scale * KeySampler.Sample(tl.Scale, time) };
                }
            }

            if (w < 1f && i < fadeFrom.Length)
            {
                pose = BonePose.Blend(fadeFrom[i], pose, w);
            }

            Write(boneTransforms[i], pose);
        }

        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (!slot.IsUnderAnimationControl)
            {
                continue;
            }

            // Without display keys the slot keeps its current display, while without colour keys
            // it returns to its data's colour. Colour keys replace that colour instead of scaling
            // it. A display change takes effect at once, even during a fade; only the colour
            // blends.
            var index = slot.DisplayIndex;
            var color = slot.Data.Color;
            if (anim.Slots.TryGetValue(slot.Name, out var st))
            {
                if (st.Display.Count > 0)
                {
                    index = KeySampler.SampleStepped(st.Display, time);
                }

                if (st.Color.Count > 0)
                {
                    color = KeySampler.Sample(st.Color, time);
                }
            }

            if (w < 1f && i < fadeFromColors.Length)
            {
                color = Color.Lerp(fadeFromColors[i], color, w);
            }

            slot.SetAnimated(index, color);
        }

        if (w >= 1f)
        {
            fadeTime = 0f;
        }
    }

    private static void Write(Transform t, BonePose pose)
    {
        // Poses are flat, so the object's own depth is kept and the Z scale is set to 1.
        t.LocalPosition = new Vector3(pose.Position, t.LocalPosition.Z);
        t.LocalRotation = pose.Rotation;
        t.LocalScale = new Vector3(pose.Scale, 1f);
    }

    private readonly record struct BonePose(Vector2 Position, float Rotation, Vector2 Scale)
    {
        public static BonePose Blend(BonePose a, BonePose b, float w)
        {
            // Brings the difference into -180 up to but not including 180, so the bone turns the
            // short way. From 350 to 10 the difference is -340; adding 540 gives 200, and taking
            // off 180 leaves 20, so the bone turns through 360 instead of back through 180. The
            // 540 keeps the second remainder positive, as % keeps the sign in C#.
            var delta = ((((b.Rotation - a.Rotation) % 360f) + 540f) % 360f) - 180f;
            return new BonePose(Vector2.Lerp(a.Position, b.Position, w), a.Rotation + (delta * w), Vector2.Lerp(a.Scale, b.Scale, w));
        }
    }
}
