/*
 * Gives a fruit its look, reacts to what touches it and shows whether it has spoiled. An arrow
 * shortens the countdown in _np, and the basket harvests the fruit once. The countdown calls back
 * into Fruitover when time runs out and into AddTime when time is added.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.smallgames.fruit;

/// <summary>A hanging fruit: one of four looks with its spoiled twin as a hidden overlay; the basket harvests it.</summary>
public class HarvestingFruitfruit : Component
{
    public const string Tag = "Fruit";
    public const string BasketTag = "basket";

    public HarvestingFruitNormalProgress? _np;
    /// <summary>
    /// Fresh looks are at 0 to 3 and their spoiled twins four places later: look 2 uses 2 and 6.
    /// </summary>
    public List<Sprite?> _texture = new();

    private bool harvested;

    public SpriteRenderer? Overlay => Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>() : null;

    public bool Harvested => harvested;

    protected override void OnFirstFrame()
    {
        var look = GameRandom.Range(0, 4);
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null && _texture.Count > look)
        {
            sr.Sprite = _texture[look];
        }

        var overlay = Overlay;
        if (overlay != null)
        {
            if (_texture.Count > look + 4)
            {
                overlay.Sprite = _texture[look + 4];
            }

            overlay.SceneObject.SetActive(false);
        }
    }

    protected override void OnTriggerBegin(Collider2D other)
    {
        if (other.Tag == HarvestingFruitArrow.Tag)
        {
            _np?.LoseTime(4f);
        }
        else if (other.Tag == BasketTag)
        {
            Harvest();
        }
    }

    private void Harvest()
    {
        // A second basket contact must not count the fruit twice.
        if (harvested)
        {
            return;
        }

        harvested = true;
        HarvestingFruitManager.Instance?.AddFruit();
        if (_np != null)
        {
            // The bar goes too, or its countdown could run on and lose the level.
            SceneObject.Destroy(_np.SceneObject);
        }

        SceneObject.Destroy(SceneObject);
    }

    public void Fruitover()
    {
        Overlay?.SceneObject.SetActive(true);
        if (GetComponent<SpriteRenderer>() is { } sr)
        {
            Tween.Fade(sr, 0.1f, 1f);
        }
    }

    /// <summary>
    /// Only undoes the look set by Fruitover; the seconds are added by the countdown.
    /// </summary>
    public void AddTime()
    {
        Overlay?.SceneObject.SetActive(false);
        if (GetComponent<SpriteRenderer>() is { } sr)
        {
            Tween.Fade(sr, 1f, 1f);
        }
    }
}
