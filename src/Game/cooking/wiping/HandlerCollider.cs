using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.wiping;

/// <summary>
/// The hidden eraser that follows the rubbing finger. Every stain (tag "Stain") it meets is hidden and counted
/// once; when none is left the cover <see cref="sr"/> fades over one second, is hidden and NotificationNames.FOG_REMOVE is posted.
/// </summary>
public class HandlerCollider : Component
{
    public const string StainTag = "Stain";

    /// <summary>Used for the sweep when the eraser has no circle collider (world units).</summary>
    public const float DefaultReach = 0.3f;

    public int stainCount;
    public SpriteRenderer? sr;
    public bool brushOver;

    /// <summary>
    /// How the cover leaves: false, its material's alpha rises to 1 (a masked clean picture fills in); true, it
    /// falls to 0 (a fog or shell drawn over the food dissolves). Either way it is hidden at the end.
    /// </summary>
    public bool fadeOut;

    private int stainsAtStart = -1;

    // Stains still showing when the cover clears early (assist mode): they fade and hide with it.
    private readonly List<SpriteRenderer> leftOver = new();
    private float fade;
    private bool done;
    private Vector2 lastSweep;
    private bool swept;

    /// <summary>
    /// Meets the stains at one stamp of the stroke. The physics pass only sees where the eraser is at each step,
    /// so a quick scribble would jump over stains between steps; the painter calls this at every stamp, spaced
    /// by half the eraser's reach.
    /// </summary>
    public void WipeAt(Vector2 pos)
    {
        var reach = Reach;
        if (swept && Vector2.DistanceSquared(pos, lastSweep) < reach * reach * 0.25f)
        {
            return;
        }

        swept = true;
        lastSweep = pos;
        foreach (var c in Physics2D.OverlapCircleAll(pos, reach, Physics2D.AllLayers))
        {
            if (c.Tag == StainTag)
            {
                Wipe(c.SceneObject);
            }
        }
    }

    protected override void OnTriggerBegin(Collider2D other)
    {
        if (other.Tag == StainTag)
        {
            Wipe(other.SceneObject);
        }
    }

    protected override void OnFrame()
    {
        if (!brushOver)
        {
            return;
        }

        fade = Math.Min(1f, fade + Time.DeltaTime);
        if (sr != null)
        {
            var m = sr.Material;
            m.Color = m.Color.WithAlpha(fadeOut ? 1f - fade : fade);
        }

        foreach (var stain in leftOver)
        {
            stain.Color = stain.Color.WithAlpha(1f - fade);
        }

        if (fade < 1f)
        {
            return;
        }

        brushOver = false;
        done = true;
        sr?.SceneObject.SetActive(false);
        foreach (var stain in leftOver)
        {
            stain.SceneObject.SetActive(false);
        }

        ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(NotificationNames.FOG_REMOVE, SceneObject));
    }

    /// <summary>Stains that may still be on the cover when it clears: none, or the share assist mode lets off.</summary>
    private int StainsLeftWhenClear => stainsAtStart - AssistMode.StainsToWipe(stainsAtStart);

    private float Reach
    {
        get
        {
            if (SceneObject.GetComponent<CircleCollider2D>() is not { } circle)
            {
                return DefaultReach;
            }

            var s = Transform.LossyScale;
            return circle.Radius * Math.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    // The stains that belong to this cover are its neighbours: under the parent of the cover's object.
    private void GatherLeftOver()
    {
        var holder = sr?.Transform.Parent?.SceneObject;
        if (holder == null)
        {
            return;
        }

        foreach (var r in holder.GetComponentsInChildren<SpriteRenderer>())
        {
            if (r.SceneObject.Tag == StainTag && r.SceneObject.ActiveInHierarchy)
            {
                leftOver.Add(r);
            }
        }
    }

    private void Wipe(SceneObject stain)
    {
        // A hidden stain has been counted already.
        if (!stain.ActiveInHierarchy || done)
        {
            return;
        }

        if (stainsAtStart < 0)
        {
            stainsAtStart = stainCount;
        }

        stainCount--;
        stain.SetActive(false);
        Tips_Touch.Instance.Close();
        AudioManager.Instance.PlayEffect("摩擦1");
        if (stainCount <= StainsLeftWhenClear && !brushOver)
        {
            brushOver = true;
            var a = sr?.Material.Color.A ?? (fadeOut ? 1f : 0f);
            fade = fadeOut ? 1f - a : a;
            if (stainCount > 0)
            {
                GatherLeftOver();
            }
        }
    }
}
