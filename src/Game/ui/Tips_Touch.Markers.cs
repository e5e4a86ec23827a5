using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.ui;

// Extra tap markers: copies of the tip, each under a marker object of its own that hangs under the overlay.
public partial class Tips_Touch
{
    public void ShowClicksOnPos(IList<Vector2> positions, Color color)
    {
        for (var i = 0; i < positions.Count; i++)
        {
            _tipList.Add(CreateMarker("Tip" + i, positions[i] + new Vector2(0f, 1f), color));
        }
    }

    public void ShowClicksOnPos(Vector2 pos, Vector2 offset, Color color, string name) =>
        _tipList.Add(CreateMarker(name, pos + offset, color));

    /// <returns>The marker, for <see cref="CloseTip"/>.</returns>
    public SceneObject ShowClicksOnPos(Vector2 pos, Vector2 offset, string name)
    {
        var marker = CreateMarker(name, pos + offset, null);
        _tipList.Add(marker);
        return marker;
    }

    /// <summary>Removes that one marker (a name may be shared); one already removed is passed over.</summary>
    public void CloseTip(SceneObject marker)
    {
        if (!marker.IsDestroyed && marker.Transform.Parent == Transform)
        {
            Remove(marker);
        }
    }

    /// <summary>Removes one marker of that name (the first found); no such marker, nothing happens.</summary>
    public void CloseOneTip(string name)
    {
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.Name == name && !child.SceneObject.IsDestroyed)
            {
                Remove(child.SceneObject);
                return;
            }
        }
    }

    /// <summary>Removes every marker made so far; ones already removed are passed over.</summary>
    public void CloseAllClickTips()
    {
        foreach (var marker in _tipList)
        {
            if (marker is { IsDestroyed: false })
            {
                Remove(marker);
            }
        }
    }

    private SceneObject CreateMarker(string name, Vector2 worldPos, Color? color)
    {
        var marker = new SceneObject(name, SceneObject);
        marker.Transform.Position = new Vector3(worldPos, Transform.Position.Z);
        if (prefTip == null)
        {
            Log.Error("Tips_Touch: no tip template for markers");
            return marker;
        }

        var copy = SceneObject.Instantiate(prefTip, marker.Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = 0f;
        copy.SetActive(true);
        if (copy.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = spArrow;
            renderer.Color = color ?? TipRenderer?.Color ?? renderer.Color;
        }

        copy.GetComponent<ClipAnimation>()?.Play(ClipClick);
        return marker;
    }

    // Destruction waits for the end of the frame; taking the marker out of the overlay at once keeps a second
    // close in the same frame from finding the same one again.
    private static void Remove(SceneObject marker)
    {
        marker.SetActive(false);
        marker.Transform.SetParent(null);
        SceneObject.Destroy(marker);
    }
}
