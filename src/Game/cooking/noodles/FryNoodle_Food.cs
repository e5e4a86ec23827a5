using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.noodles;

/// <summary>
/// An ingredient dragged into the wok. Dropped on the wok it pours (clip and particles where set), leaves its
/// pieces in the wok and posts "ADD_SOY", which the cooking controller counts as the pour of the current stop.
/// </summary>
public class FryNoodle_Food : Common_Item
{
    public string audioName = "加粉末";
    public bool destroyOnDest;
    public float waitTime = 0.8f;

    /// <summary>Where the item rests, relative to the wok.</summary>
    public Vector2 offset;

    public ClipAnimation? animationPull;
    public ParticleSystem? ps;
    public ObjectTemplate[] prefObjs = Array.Empty<ObjectTemplate>();
    public Vector2[] createPoses = Array.Empty<Vector2>();
    public string? Voice;

    // The gliding finger and the line wait for any other hint (the heat, say) to be done: one hint at a time.
    private bool hintPending;

    protected override void OnFirstFrame()
    {
        originPos = Position2D;
        state = State.idle;
        hintPending = true;
    }

    public override void UpdateIdle()
    {
        base.UpdateIdle();
        if (hintPending && state == State.idle && !Tips_Touch.Instance.IsShowing)
        {
            hintPending = false;
            Finger_Tips.Instance.ShowFinger(originPos, Vector2.Zero, 1f, true);

            // Its line comes with its hint, so it never talks over the hint before it.
            if (!string.IsNullOrEmpty(Voice))
            {
                VoiceManager.Instance?.PlayVoices(Voice);
            }
        }
    }

    public override void TouchUpOnHit()
    {
        hintPending = false;
        Finger_Tips.Instance.CloseFinger();
        AudioManager.Instance.PlayEffect(audioName);
        animationPull?.Play();
        ps?.Play();
        var wok = objHit!.Transform.Position;
        Transform.Position = new Vector3(new Vector2(wok.X, wok.Y) + offset, 0);
        state = State.wait;
        if (destroyOnDest)
        {
            AddToWok();
            SceneObject.Destroy(SceneObject);
            return;
        }

        WaitToDoSomething.Instance.DoThis(waitTime, () =>
        {
            if (!IsDestroyed)
            {
                AddToWok();
            }
        });
    }

    private void AddToWok()
    {
        for (var i = 0; i < prefObjs.Length && i < createPoses.Length; i++)
        {
            SceneObject.Instantiate(prefObjs[i], new Vector3(createPoses[i], 0));
        }

        ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(NotificationNames.ADD_SOY, SceneObject));
    }
}
