/*
 * Flies an arrow along a computed path and decides what happens at each thing it meets.
 * SetAngleAndPower starts the flight, OnPhysicsStep moves and turns the arrow, and OnTriggerBegin
 * handles triggers itself but hands solid colliders to Collide. The flag _isPower means "still
 * flying": once it is cleared, movement and further hits are ignored. Landed arrows lose their
 * body and go through FadeLater and DesSelf, which remove the object.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.audio;

namespace AnimalDiner.Game.smallgames.fruit;

/// <summary>
/// A flying arrow: moved by its own ballistic formula every physics step, pointing along its path. Its box is a
/// trigger, so it meets ropes and fruits as well as the solid ground, blocks and bubbles it runs into.
/// </summary>
public class HarvestingFruitArrow : Component
{
    public const string Tag = "Respawn";

    public float Power = 10f;
    public float Angle = 45f;
    public float Gravity = -10f;
    public bool IsOne;
    public ObjectTemplate? _texiao;
    public ObjectTemplate? _texiao1;
    public ObjectTemplate? _self;
    /// <summary>
    /// The launch velocity, fixed for the whole flight. GritySpeed holds the part gravity has added
    /// so far, and the sum of the two is the current velocity.
    /// </summary>
    public Vector3 MoveSpeed;
    public Vector3 GritySpeed;
    public float dTime;
    public bool _isPower = true;
    public Vector3 currentAngle;

    private bool fading;
    private bool launched;

    public void SetAngleAndPower(float angle, float power)
    {
        Angle = angle;
        // Beyond 90° either way the shot goes left, so the art is mirrored. At −200°, for example,
        // the cosine is about −0.94 and the arrow flies left and slightly up.
        if (Math.Abs(angle) > 90f)
        {
            Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        }

        Power = power;
        Launch();
    }

    protected override void OnFirstFrame()
    {
        // An arrow nobody has launched starts with its own field values. One launched already is
        // left alone, as a second Launch would reset its flight time.
        if (!launched)
        {
            Launch();
        }
    }


    protected override void OnPhysicsStep()
    {
        if (!_isPower || Time.TimeScale == 0f)
        {
            return;
        }

        var step = Time.StepTime;
        dTime += step;
        // Gravity is worked out from the total flight time, not added up step by step. With power
        // 10 at 45° and a step of 0.02, the first step has a Y speed of 7.07 − 0.2 = 6.87.
        GritySpeed = GritySpeed with { Y = Gravity * dTime };
        var v = MoveSpeed + GritySpeed;
        Transform.Position += v * step;
        // the art points along +x, or −x once mirrored for a shot to the left; a shot straight up has an x
        // speed of a rounding error either side of zero, so the heading comes from both components
        var heading = Transform.LocalScale.X < 0f ? MathF.Atan2(-v.Y, -v.X) : MathF.Atan2(v.Y, v.X);
        // A mirrored arrow with velocity (−1, 1) gets Atan2(−1, 1), which is −45°: its art points
        // along −x, so that turn aims it up and to the left.
        currentAngle = currentAngle with { Z = heading * 180f / MathF.PI };
        Transform.Rotation = currentAngle.Z;
        var p = Transform.Position;
        // There is no upper limit, because the negative default gravity brings a high shot down
        // again.
        if (p.Y < -20f || Math.Abs(p.X) > 40f)
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    protected override void OnTriggerBegin(Collider2D other)
    {
        if (!_isPower)
        {
            return;
        }

        if (!other.IsTrigger)
        {
            Collide(other);
            return;
        }

        switch (other.Tag)
        {
            case "Fruit":
                AudioManager.Instance.PlayEffect("射中1");
                Effect(_texiao, other.Transform.Position, other.Transform);
                Stick();
                // The arrow hangs beside the fruit under the same parent and so moves with it; a
                // fruit without a parent carries the arrow itself.
                Transform.SetParent(other.Transform.Parent ?? other.Transform);
                break;
            case "Regatta":
                AudioManager.Instance.PlayEffect("割开");
                var holder = other.Transform.Parent?.SceneObject;
                var joint = holder?.GetComponent<DistanceJoint2D>();
                // The joint sits on the rope's parent. A rope whose joint is already off is not
                // cut again, but the basket is still sent to this x position.
                if (joint != null && joint.Enabled)
                {
                    joint.Enabled = false;
                    other.SceneObject.SetActive(false);
                }

                HarvestingFruitManager.Instance?.SetBasket(other.Transform.Position.X);
                // Cutting a rope does not clear _isPower, so the arrow flies on and can hit more
                // until it fades.
                FadeLater();
                break;
            case "Bubble":
                // A trigger bubble moves the bow to its place and lets the arrow fly on, unlike
                // the solid bubble in Collide, which replaces the arrow.
                Effect(_texiao1, other.Transform.Position, null);
                AudioManager.Instance.PlayEffect("泡泡");
                HarvestingFruitManager.Instance?.Bubble(other.Transform.Position);
                SceneObject.Destroy(other.SceneObject);
                break;
        }
    }

    private void Collide(Collider2D other)
    {
        switch (other.Tag)
        {
            case "Ground":
                AudioManager.Instance.PlayEffect("射中1");
                Stick();
                break;
            case "Bubble":
                Effect(_texiao1, other.Transform.Position, null);
                AudioManager.Instance.PlayEffect("泡泡");
                Transform.LocalScale = Vector3.One;
                if (_self != null)
                {
                    // The copy leaves from the bubble in the direction the bubble is turned, at
                    // power 20: a bubble rotated by 90° shoots it straight up. This arrow stops
                    // and fades.
                    var copy = SceneObject.Instantiate(_self, other.Transform.Position with { Z = 0f }, 0f, Transform.Parent);
                    copy.GetComponent<HarvestingFruitArrow>()?.SetAngleAndPower(other.Transform.Rotation, 20f);
                }

                SceneObject.Destroy(other.SceneObject);
                _isPower = false;
                RemoveBody();
                FadeLater();
                break;
            case "wood":
                AudioManager.Instance.PlayEffect("射中1");
                _isPower = false;
                var body = other.AttachedRigidbody;
                var p = Transform.Position;
                body?.AddForce(new Vector2(p.X, p.Y) * -50f);
                // The arrow gives up its own body before it is attached, so it rides along with
                // the block.
                RemoveBody();
                Transform.SetParent(other.Transform);
                FadeLater();
                break;
        }
    }

    private void Launch()
    {
        var rad = Angle * MathF.PI / 180f;
        MoveSpeed = new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0f) * Power;
        GritySpeed = Vector3.Zero;
        dTime = 0f;
        currentAngle = Vector3.Zero;
        launched = true;
    }

    private void Stick()
    {
        _isPower = false;
        RemoveBody();
        FadeLater();
    }

    private void RemoveBody()
    {
        SceneObject.Destroy(GetComponent<BoxCollider2D>());
        SceneObject.Destroy(GetComponent<Rigidbody2D>());
    }

    private void FadeLater()
    {
        // The first call sets the time. An arrow that cuts a rope and sticks 0.4 seconds later
        // still starts to fade 1.5 seconds after the cut.
        if (fading)
        {
            return;
        }

        fading = true;
        Invoke(DesSelf, 1.5f);
    }

    private void DesSelf()
    {
        // The picture is expected on the first child. Without one there is nothing to fade and the
        // arrow goes at once; otherwise it is gone about 2 seconds after FadeLater.
        var sprite = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>() : null;
        if (sprite == null)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }

        Tween.Fade(sprite, 0.1f, 0.5f).OnComplete(() => SceneObject.Destroy(SceneObject));
    }

    private static void Effect(ObjectTemplate? template, Vector3 at, Transform? parent)
    {
        if (template == null)
        {
            return;
        }

        var fx = SceneObject.Instantiate(template, at with { Z = 0f }, 0f, parent);
        fx.GetComponent<ParticleSystem>()?.Play();
        SceneObject.Destroy(fx, 2f);
    }
}
