using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.smallgames.maze;

/// <summary>
/// A view-wide dimming sheet with a soft light hole over a world point. The sheet is a hole picture and four
/// plain bands round it rather than one masked quad: without a GPU a full-view masked quad fetches two textures
/// per pixel through a shader of its own, the bands one flat colour.
/// </summary>
public class LightPos : Singleton<LightPos>
{
    /// <summary>The view the sheet covers, centred on the object (world units).</summary>
    public static readonly Vector2 ViewSize = new(19.2f, 10.8f);

    /// <summary>Side of the hole picture: the light and its soft rim, fully dim at the corners (world units).</summary>
    public const float HoleSize = 4.05f;

    private SpriteRenderer? hole;
    private readonly SpriteRenderer?[] bands = new SpriteRenderer?[4];

    public bool IsShown { get; private set; }

    /// <summary>Where the light is, in world units (meaningful while shown).</summary>
    public Vector2 Light { get; private set; }

    /// <summary>The pieces drawn while shown: the hole first, then the bands.</summary>
    public IEnumerable<SpriteRenderer> Pieces
    {
        get
        {
            if (hole != null)
            {
                yield return hole;
            }

            foreach (var b in bands)
            {
                if (b != null)
                {
                    yield return b;
                }
            }
        }
    }

    /// <summary>Builds the pieces (scene data calls it once with the sheet's look).</summary>
    public void Setup(Sprite holeSprite, Sprite bandSprite, Color color, string layer, int order)
    {
        hole = Piece("Hole", holeSprite, color, layer, order);
        for (var i = 0; i < bands.Length; i++)
        {
            bands[i] = Piece("Band" + i, bandSprite, color, layer, order);
        }

        Close();
    }

    public void Show(Vector2 pos)
    {
        if (hole == null)
        {
            return;
        }

        IsShown = true;
        Light = pos;
        var centre = new Vector2(Transform.Position.X, Transform.Position.Y);
        var viewMin = centre - (ViewSize / 2);
        var viewMax = centre + (ViewSize / 2);
        var half = new Vector2(HoleSize / 2);
        var holeMin = Vector2.Clamp(pos - half, viewMin, viewMax);
        var holeMax = Vector2.Clamp(pos + half, viewMin, viewMax);
        Place(hole, pos - half, pos + half, holeMax.X > holeMin.X && holeMax.Y > holeMin.Y);

        // Below and above the hole across the whole view, then left and right of it between them.
        Band(0, viewMin, new Vector2(viewMax.X, holeMin.Y));
        Band(1, new Vector2(viewMin.X, holeMax.Y), viewMax);
        Band(2, new Vector2(viewMin.X, holeMin.Y), new Vector2(holeMin.X, holeMax.Y));
        Band(3, new Vector2(holeMax.X, holeMin.Y), new Vector2(viewMax.X, holeMax.Y));
    }

    public void Close()
    {
        IsShown = false;
        foreach (var p in Pieces)
        {
            p.Enabled = false;
        }
    }

    private void Band(int i, Vector2 min, Vector2 max) => Place(bands[i]!, min, max, max.X - min.X > 1e-4f && max.Y - min.Y > 1e-4f);

    private static void Place(SpriteRenderer piece, Vector2 min, Vector2 max, bool visible)
    {
        piece.Enabled = visible;
        if (!visible)
        {
            return;
        }

        var size = piece.Sprite!.WorldSize;
        var t = piece.SceneObject.Transform;
        var mid = (min + max) / 2;
        t.Position = new Vector3(mid.X, mid.Y, t.Position.Z);
        t.LocalScale = new Vector3((max.X - min.X) / size.X, (max.Y - min.Y) / size.Y, 1);
    }

    private SpriteRenderer Piece(string name, Sprite sprite, Color color, string layer, int order)
    {
        var sr = new SceneObject(name, SceneObject).AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.Color = color;
        sr.SortingLayerName = layer;
        sr.SortingOrder = order;
        sr.Enabled = false;
        return sr;
    }
}
