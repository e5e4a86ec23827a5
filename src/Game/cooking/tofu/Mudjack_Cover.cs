/*
 * Steps the press through its clips and ends the phase with the last one. The first frame plays
 * the opening clip, and each ADD_WEIGHTS from a settled Mudjack_Weights plays the next and starts
 * the water. SHOW_POS and CLOSE_POS, posted when a weight is picked up and let go, switch the slot
 * markers. The shared index records how many steps have been taken.
 */
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.tofu;

/// <summary>
/// The press cover over the curd: it plays its clips one by one, the first at the start and one per weight
/// set in place, squeezing water out each time; the last clip finishes the phase.
/// </summary>
public class Mudjack_Cover : Singleton<Mudjack_Cover>
{
    public SpriteRenderer[] spriteRenderers = Array.Empty<SpriteRenderer>();
    public ClipAnimation? animationCover;
    /// <summary>
    /// The length sets how many weights finish the phase: one fewer than the number of clips, since
    /// the first clip needs no weight.
    /// </summary>
    public string[] animationNames = Array.Empty<string>();
    public ParticleSystem[] psWater = Array.Empty<ParticleSystem>();
    public int index;

    private EventListenerDelegate? onWeights;
    private EventListenerDelegate? onShow;
    private EventListenerDelegate? onClose;

    private static ChineseFoodNotificationCenter Center => ChineseFoodNotificationCenter.GetInstance();

    protected override void OnCreated()
    {
        // The delegate type selects the Mud overload that takes a NotifyEvent, so a weight also
        // brings water.
        onWeights = Mud;
        onShow = ShowPos;
        onClose = ClosePos;
        Center.RegisterObserver(NotificationNames.ADD_WEIGHTS, onWeights);
        Center.RegisterObserver(NotificationNames.SHOW_POS, onShow);
        Center.RegisterObserver(NotificationNames.CLOSE_POS, onClose);
    }

    protected override void OnFirstFrame()
    {
        // Calls the overload without an event: the opening clip plays but no water runs.
        Mud();
        SushiMakeTimer.Instance.StartTimer();
        SceneLoader.Instance.ShowScene();
        VoiceManager.Instance?.PlayVoices("加上秤砣，把多余的水分榨干");
    }

    protected override void OnDestroyed()
    {
        Center.RemoveObserver(NotificationNames.ADD_WEIGHTS, onWeights);
        Center.RemoveObserver(NotificationNames.SHOW_POS, onShow);
        Center.RemoveObserver(NotificationNames.CLOSE_POS, onClose);
    }

    public void Mud()
    {
        // Guards the array, since index keeps growing with each call, even past the last clip.
        if (index < animationNames.Length)
        {
            animationCover?.Play(animationNames[index]);
        }

        index += 1;
        // With four clips, the start leaves index at 1 and the third weight brings it to 4, which
        // posts GAME_FINISHED. The post comes as the last clip starts, not when it ends.
        if (index >= animationNames.Length)
        {
            Center.PostNotification(new NotifyEvent(NotificationNames.GAME_FINISHED, SceneObject));
        }
    }

    public void Mud(NotifyEvent evt)
    {
        Mud();
        foreach (var ps in psWater)
        {
            ps.Play();
        }
    }

    public void ShowPos(NotifyEvent evt) => SetMarkers(true);

    public void ClosePos(NotifyEvent evt) => SetMarkers(false);

    private void SetMarkers(bool shown)
    {
        foreach (var sr in spriteRenderers)
        {
            sr.Enabled = shown;
        }
    }
}
