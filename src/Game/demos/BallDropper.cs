/*
 * Drops copies of a template on a repeating timer and keeps them in a list that serves as both the
 * live count and the cap. Each frame prunes that list, which frees room for later drops.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.demos;

/// <summary>Drops a copy of its template from a random spot at a steady pace; copies that fall away are removed.</summary>
public sealed class BallDropper : Component
{
    private readonly List<SceneObject> dropped = new();

    public ObjectTemplate? Template { get; set; }

    /// <summary>
    /// Read once, when the repeating call is set up on the first frame; a later change does not
    /// alter the pace.
    /// </summary>
    public float Interval { get; set; } = 0.9f;

    public int MaxAlive { get; set; } = 10;

    public float MinX { get; set; } = -6f;

    public float MaxX { get; set; } = 6f;

    public float DropY { get; set; } = 6.2f;

    /// <summary>Copies are destroyed below this height.</summary>
    public float FloorY { get; set; } = -7f;

    public int DroppedCount { get; private set; }

    public IReadOnlyList<SceneObject> Alive => dropped;

    protected override void OnFirstFrame() => InvokeRepeating(Drop, 0.2f, Interval);

    protected override void OnFrame()
    {
        // Runs backwards because RemoveAt shifts later entries down, and those have already been
        // visited.
        for (var i = dropped.Count - 1; i >= 0; i--)
        {
            var o = dropped[i];
            if (o.IsDestroyed || o.Transform.Position.Y < FloorY)
            {
                SceneObject.Destroy(o);
                dropped.RemoveAt(i);
            }
        }
    }

    private void Drop()
    {
        // At the cap this tick is skipped, not saved up; the next one tries again.
        if (Template == null || dropped.Count >= MaxAlive)
        {
            return;
        }

        var x = GameRandom.Range(MinX, MaxX);
        dropped.Add(SceneObject.Instantiate(Template, new Vector3(x, DropY, 0), GameRandom.Range(0f, 360f)));
        DroppedCount++;
    }
}
