using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.audio;

namespace AnimalDiner.Game.smallgames.pill;

/// <summary>
/// A shot pill: flies off along the 60-degree arc with a speed from the hold time, falls faster than it rises,
/// and reports what it hits: a miss on the bottom wall, a landing in the basket, stars on the way.
/// </summary>
public class Pill : Component
{
    public const float PI = 3.1415f;

    /// <summary>The slower game time while a pill rises, so the top of the arc can be watched.</summary>
    public const float RisingTimeScale = 0.97f;

    public float startSpeed;
    public Vector2 direction;
    public Vector2 speed;
    public bool showEffect1;
    public bool showEffect2;
    public TrailRenderer? _trail;
    public float _preY;
    public float _curY;

    /// <summary>Set once the pill has touched the basket; it then no longer counts as a miss.</summary>
    public bool landed;

    private Rigidbody2D? body;
    private float loggedMass = -1f;
    private bool rising = true;

    /// <summary>Game seconds a pill may stay near one spot (on a block, in a corner) before it counts as a miss.</summary>
    public const float StillSeconds = 1.5f;

    /// <summary>How far, in world units, a pill must get from a spot to count as still moving.</summary>
    public const float StillDistance = 0.3f;

    // A pill jittering or creeping on a block keeps near one spot: measured by distance, not by speed.
    private Vector3 stillAnchor;
    private float stillTime;

    /// <summary>Launch speed at zero hold, units per second (before the body's 1.5 boost).</summary>
    public const float BaseSpeed = 5.4f;

    /// <summary>Speed gained per second of hold. Gentle, so a landing shot has a window a finger can hit.</summary>
    public const float SpeedPerSecond = 1.2f;

    /// <summary>
    /// The launch speed of a hold (seconds, at most 2.5). A steeper curve made some levels land from a single
    /// frame of hold; at this slope every level's landing band is many frames wide.
    /// </summary>
    public static float LaunchSpeed(float hold) => BaseSpeed + (SpeedPerSecond * hold);

    protected override void OnCreated()
    {
        _trail = SceneObject.GetComponentInChildren<TrailRenderer>();
        body = SceneObject.GetComponent<Rigidbody2D>();
    }

    protected override void OnFirstFrame()
    {
        var game = Game.Instance();
        var hold = 0f;
        if (game != null)
        {
            game.realTouchTime = Math.Min(game.realTouchTime, 2.5f);
            hold = game.realTouchTime;
        }

        startSpeed = LaunchSpeed(hold);
        direction = new Vector2(MathF.Cos(PI / 3f), MathF.Sin(PI / 3f));
        speed = direction * startSpeed;
        if (body != null)
        {
            body.Velocity = 1.5f * speed;
        }

        if (_trail != null)
        {
            _trail.Emitting = true;
        }

        _preY = Transform.Position.Y;
        AudioManager.Instance.PlayEffect("Bo");
    }

    protected override void OnFrame()
    {
        // Frames without a physics step see no motion; they keep the last step's verdict, so the arc does
        // not depend on the frame rate.
        _curY = Transform.Position.Y;
        if (_curY != _preY)
        {
            rising = _curY > _preY;
        }

        _preY = _curY;
        if (body != null)
        {
            body.GravityScale = rising ? 1f : 3.5f;
            if (body.Mass != loggedMass)
            {
                loggedMass = body.Mass;
                Log.Debug("pill mass " + loggedMass);
            }
        }

        // A paused game (time scale 0) stays paused.
        if (Time.TimeScale != 0f)
        {
            Time.TimeScale = rising ? RisingTimeScale : 1f;
        }

        var p = Transform.Position;
        if (p.X >= 10f || p.Y <= -6f)
        {
            // Out of the field without landing is a miss too, or the launcher would never load again.
            if (!landed)
            {
                Miss(Game.Instance());
                return;
            }

            SceneObject.Destroy(SceneObject);
            return;
        }

        if (landed || Vector3.Distance(p, stillAnchor) > StillDistance)
        {
            stillAnchor = p;
            stillTime = 0f;
        }
        else
        {
            stillTime += Time.DeltaTime;
        }

        if (stillTime > StillSeconds)
        {
            Log.Info("pill came to rest outside the basket: a miss");
            Miss(Game.Instance());
            return;
        }

        if (showEffect1)
        {
            Game.Instance()?.SpawnEffect(Game.Instance()?.effect1, Transform, Vector3.Zero, 0f, Vector3.One);
            showEffect1 = false;
        }
    }

    protected override void OnDestroyed()
    {
        if (Time.TimeScale == RisingTimeScale)
        {
            Time.TimeScale = 1f;
        }
    }

    protected override void OnCollisionBegin(Collision2D collision)
    {
        var other = collision.Collider.SceneObject;
        switch (other.Tag)
        {
            case PillTags.Obstacle: AudioManager.Instance.PlayEffect("摆放菜品"); break;
            case PillTags.Wall: AudioManager.Instance.PlayEffect("反弹1"); break;
            case PillTags.Star: AudioManager.Instance.PlayEffect("闪亮1"); break;
            case PillTags.Basket: AudioManager.Instance.PlayEffect("锤子"); break;
        }

        var game = Game.Instance();
        if (other.Tag == PillTags.BottomWall && !landed)
        {
            Miss(game);
            return;
        }

        if (other.Tag == PillTags.Basket && !landed)
        {
            landed = true;
            RideWithBasket(other);
            ShakeCamera(game);
            if (_trail != null)
            {
                _trail.Emitting = false;
            }

            showEffect1 = true;
            if (game != null)
            {
                PillLevelRules.OnPillLanded(game.nowLevel, other, game.curLevelObj);
                game.destinationCanMove = true;
            }
        }

        if (other.Tag == PillTags.Obstacle || other.Name is "左碰撞盒" or "右碰撞盒")
        {
            Bounce(game, other, collision.ContactPoint);
        }
    }

    protected override void OnTriggerBegin(Collider2D other)
    {
        if (other.Tag != PillTags.Star)
        {
            return;
        }

        // stars are triggers, so their chime and a small burst come with the pick-up
        AudioManager.Instance.PlayEffect("闪亮1");
        if (Game.Instance() is { } game && other.Transform.Parent is { } layout)
        {
            game.SpawnEffect(game.effect1, layout, other.Transform.LocalPosition, 0f, new Vector3(0.6f, 0.6f, 1f));
        }

        SceneObject.Destroy(other.SceneObject);
        Prefs.SetInt(PillPrefs.StarNum, PillPrefs.Stars + 1);
    }

    /// <summary>A landed pill leaves with the basket instead of lying on the floor after it.</summary>
    private void RideWithBasket(SceneObject hit)
    {
        var basket = hit.GetComponentInParent<Destination>()?.SceneObject ?? SceneObject.FindComponent<Destination>()?.SceneObject;
        if (basket == null || body == null)
        {
            return;
        }

        body.Velocity = Vector2.Zero;
        body.Simulated = false;
        Transform.SetParent(basket.Transform, true);
    }

    private void Miss(Game? game)
    {
        ShakeCamera(game);
        if (game != null)
        {
            game.gameState = SmallGameState.wait;
        }

        var left = PillPrefs.Chances - 1;
        Prefs.SetInt(PillPrefs.BasicChances, left);
        Log.Info("temp===" + left);
        if (game?.chanceText != null)
        {
            game.chanceText.Value = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        SceneObject.Destroy(SceneObject);
    }

    private void Bounce(Game? game, SceneObject other, Vector2 contact)
    {
        var at = new Vector3(contact, 0f);
        var p = Transform.Position;
        var rotation = p.X <= at.X ? 0f : (p.Y <= at.Y ? 0f : 90f);
        var fx = game?.SpawnEffect(game.effect2, other.Transform, Vector3.Zero, 0f, new Vector3(1.5f, 1.5f, 1f));
        if (fx != null)
        {
            fx.Transform.Position = at with { Z = fx.Transform.Position.Z };
            fx.Transform.Rotation = rotation;
        }
    }

    private static void ShakeCamera(Game? game) => game?.camera?.GetComponent<Animator>()?.SetBool("move", true);
}
