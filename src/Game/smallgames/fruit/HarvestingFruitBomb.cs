/*
 * Explodes once when an arrow touches it, whether the contact arrives as a trigger or as a
 * collision, since both callbacks lead to Hit. Hit shows the effect, plays the sound, calls Push
 * for three radii and then destroys the bomb.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.audio;

namespace AnimalDiner.Game.smallgames.fruit;

/// <summary>A bomb: an arrow sets it off, and it pushes the bodies round it away in three rings.</summary>
public class HarvestingFruitBomb : Component
{
    public ObjectTemplate? _texiao;

    private bool exploded;

    protected override void OnTriggerBegin(Collider2D other) => Hit(other);

    protected override void OnCollisionBegin(Collision2D collision) => Hit(collision.OtherCollider);

    private void Hit(Collider2D other)
    {
        if (exploded || other.Tag != HarvestingFruitArrow.Tag)
        {
            return;
        }

        // Set before the pushes, so another contact cannot set off a second explosion.
        exploded = true;
        var at = Transform.Position;
        if (_texiao != null)
        {
            var fx = SceneObject.Instantiate(_texiao, at with { Z = 0f }, 0f, null);
            fx.GetComponent<ParticleSystem>()?.Play();
            SceneObject.Destroy(fx, 2f);
        }

        AudioManager.Instance.PlayEffect("爆炸");
        // The circles overlap and their forces add up: a collider within 1 unit is pushed with 130
        // + 70 + 50 = 250, one at 1.5 units with 120, and one at 2.5 units with 50.
        Push(1f, 130f);
        Push(2f, 70f);
        Push(3f, 50f);
        SceneObject.Destroy(SceneObject);
    }

    private void Push(float radius, float force)
    {
        var centre = new Vector2(Transform.Position.X, Transform.Position.Y);
        foreach (var c in Physics2D.OverlapCircleAll(centre, radius, Physics2D.AllLayers))
        {
            Log.Info(c.SceneObject.Name);
            // Arrows, colliders without a body and the bomb itself are left out.
            if (c.Tag == HarvestingFruitArrow.Tag || c.AttachedRigidbody is not { } body || c.SceneObject == SceneObject)
            {
                continue;
            }

            body.AddForce(centre * -force);
        }
    }
}
