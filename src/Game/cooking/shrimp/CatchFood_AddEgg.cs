/*
 * Runs the egg step as a loop driven by notices. ADD_SOY_COMPLETED brings the first egg; HIT_EGG
 * plays the next bowl animation and, once that has run its length, brings another egg or ends the
 * step; EGG_BROKEN brings a replacement without advancing. The number of eggs needed is the length
 * of actNames, with index counting those already cracked in.
 */
using System.Collections;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Timing;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.shrimp;

/// <summary>
/// The batter bowl taking eggs: once the seasonings are in, eggs are thrown one at a time; each one cracked
/// into the bowl plays the bowl's next animation, a broken one is simply replaced, and after the last the
/// bowl says the eggs are in.
/// </summary>
public class CatchFood_AddEgg : Component
{
    public const string Voice = "在碗的附近点击鸡蛋，把鸡蛋打进碗里";

    public SkeletalAnimation? bone;
    public ObjectTemplate[] prefFood = Array.Empty<ObjectTemplate>();
    public string[] actNames = Array.Empty<string>();
    public int index;
    public int foodCount;

    private EventListenerDelegate? ready;
    private EventListenerDelegate? addEgg;
    private EventListenerDelegate? eggBroken;

    protected override void OnCreated()
    {
        ready = Ready;
        addEgg = AddEgg;
        eggBroken = EggBroken;
        var center = ChineseFoodNotificationCenter.GetInstance();
        center.RegisterObserver(NotificationNames.ADD_SOY_COMPLETED, ready);
        center.RegisterObserver(NotificationNames.HIT_EGG, addEgg);
        center.RegisterObserver(NotificationNames.EGG_BROKEN, eggBroken);
    }

    protected override void OnDestroyed()
    {
        // The three delegates are set together in OnCreated, so testing one covers them all.
        if (ready == null)
        {
            return;
        }

        var center = ChineseFoodNotificationCenter.GetInstance();
        center.RemoveObserver(NotificationNames.ADD_SOY_COMPLETED, ready);
        center.RemoveObserver(NotificationNames.HIT_EGG, addEgg!);
        center.RemoveObserver(NotificationNames.EGG_BROKEN, eggBroken!);
    }

    public void Ready(NotifyEvent evt)
    {
        _ = evt;
        StartSequence(CreateFood(0));
        VoiceManager.Instance?.PlayVoices(Voice);
    }

    public void AddEgg(NotifyEvent evt)
    {
        _ = evt;
        // Ignores a hit that arrives while the last animation is still playing, when index already
        // equals the length.
        if (index >= actNames.Length)
        {
            return;
        }

        var act = actNames[index];
        bone?.Play(act, 1);
        index++;
        // Without a skeleton the delay is 0, yet the egg still counts.
        WaitToDoSomething.Instance.DoThis(bone?.Duration(act) ?? 0f, () =>
        {
            // The delay is run by another object, so it can end after this bowl is gone.
            if (IsDestroyed)
            {
                return;
            }

            // With three names, the third hit plays actNames[2] and makes index 3, so this test
            // fails and the step completes.
            if (index < actNames.Length)
            {
                StartSequence(CreateFood(0));
            }
            else
            {
                ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(NotificationNames.ADD_EGG_COMPLETED, SceneObject));
                SceneObject.Destroy(this);
            }
        });
    }

    public void EggBroken(NotifyEvent evt)
    {
        _ = evt;
        StartSequence(CreateFood(0));
    }

    public IEnumerator CreateFood(float seconds)
    {
        yield return seconds <= 0 ? Wait.NextFrame : Wait.Seconds(seconds);
        if (prefFood.Length == 0)
        {
            yield break;
        }

        // Picks any of the egg templates at random, so their order does not matter.
        var egg = SceneObject.Instantiate(prefFood[GameRandom.Range(0, prefFood.Length)]);
        foodCount++;
        var p = egg.Transform.Position;
        // Gives each egg its own depth: the third one made, broken ones included, sits 0.003 below
        // its template's Z.
        egg.Transform.Position = p with { Z = p.Z - (0.001f * foodCount) };
    }
}
