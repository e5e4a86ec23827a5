using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.cooking.noodles;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.pineapple;

/// <summary>
/// The filling pan's skeleton, walked through <see cref="animationNames"/> in order: a looping cook, then a
/// stir that the player's stirring drag scrubs, then the next looping cook, and so on. Entry of the frying scene.
/// </summary>
public class FryPineapple_Pan : Component
{
    /// <summary>Alternating looping and stirring animations of the pan (scene data).</summary>
    public string[] animationNames = Array.Empty<string>();

    [MayBeEmpty("taken from the pan's own object on the first frame")]
    public SkeletalAnimation? bone;
    public int index;

    private readonly List<(string Name, EventListenerDelegate Listener)> listeners = new();

    private string? Current => index < animationNames.Length ? animationNames[index] : null;

    protected override void OnFirstFrame()
    {
        bone = SceneObject.GetComponent<SkeletalAnimation>();
        Listen(NotificationNames.OPEN_FIRE, Fire);
        Listen(NotificationNames.CLOSE_FIRE, CloseFire);
        Listen(NotificationNames.MIX_PAN, PlayMix);
        SushiMakeTimer.Instance.StartTimer();
        SceneLoader.Instance.ShowScene();
    }

    protected override void OnDestroyed()
    {
        foreach (var (name, listener) in listeners)
        {
            ChineseFoodNotificationCenter.GetInstance().RemoveObserver(name, listener);
        }

        listeners.Clear();
    }

    public void Fire(NotifyEvent evt)
    {
        _ = evt;
        if (Current is { } name)
        {
            bone?.Play(name, 0);
        }
    }

    public void CloseFire(NotifyEvent evt)
    {
        _ = evt;
        bone?.Stop();
    }

    /// <summary>One frame of a stirring drag: the first frame over a running loop moves on to the stir.</summary>
    public void PlayMix(NotifyEvent evt)
    {
        if (bone == null)
        {
            return;
        }

        if (bone.IsPlaying())
        {
            index++;
        }

        var progress = (evt.Sender as SceneObject)?.GetComponent<FryNoodle_Touch>()?.GetProgress() ?? 0f;
        if (Current is not { } stir)
        {
            // more stirring than the pan has animations for: it keeps its last look
            Log.Warning($"炒锅动画不够: {index}");
            return;
        }

        bone.GoToProgress(stir, progress);
        if (progress >= 1f)
        {
            index++;
            if (Current is { } next)
            {
                bone.Play(next, 0);
            }
        }
    }

    private void Listen(string name, EventListenerDelegate listener)
    {
        listeners.Add((name, listener));
        ChineseFoodNotificationCenter.GetInstance().RegisterObserver(name, listener);
    }
}
