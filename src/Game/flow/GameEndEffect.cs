using System.Collections;
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Timing;
using AnimalDiner.Game.audio;

namespace AnimalDiner.Game.flow;

/// <summary>Celebration fireworks: copies of a rocket pushed up and outward from the launch points.</summary>
public class GameEndEffect : Component
{
    public ObjectTemplate[] _prePsArr = Array.Empty<ObjectTemplate>();
    public Transform[] _points = Array.Empty<Transform>();

    protected override void OnFirstFrame() => StartPlayEffect3(6, 0.2f);

    /// <summary>Launches <paramref name="times"/> rockets, <paramref name="delayTime"/> seconds apart.</summary>
    public void StartPlayEffect3(int times, float delayTime) => StartSequence(Launch(times, delayTime));

    /// <summary>One rocket from every point at once.</summary>
    public void PlayEffect1()
    {
        for (var i = 0; i < _points.Length; i++)
        {
            LaunchOne(i);
        }
    }

    private IEnumerator Launch(int times, float delayTime)
    {
        // Each launch needs a point of its own.
        var count = Math.Min(times, _points.Length);
        for (var i = 0; i < count; i++)
        {
            LaunchOne(i);
            yield return Wait.Seconds(delayTime);
        }
    }

    private void LaunchOne(int i)
    {
        if (_prePsArr.Length == 0)
        {
            Log.Error("GameEndEffect: no rocket template");
            return;
        }

        var rocket = SceneObject.Instantiate(_prePsArr[0], _points[i].Position);
        var x = GameRandom.Range(30f, 50f);
        var y = GameRandom.Range(100f, 150f);
        var side = i % 2 == 0 ? 1f : -1f;
        var body = rocket.GetComponent<Rigidbody2D>();
        if (body == null)
        {
            Log.Error("GameEndEffect: the rocket has no 2D body");
        }
        else
        {
            body.AddForce(new Vector2(x * 100f * side, y * 100f));
        }

        AudioManager.Instance.PlayEffect("飞");
    }
}
