using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.smallgames.fruit;

/// <summary>A fruit's countdown bar: drawn as the left part of its texture; at the end the fruit spoils and the level is lost.</summary>
public class HarvestingFruitNormalProgress : Component
{
    public static HarvestingFruitNormalProgress? Instance;

    public SpriteRenderer? _fruit;
    public SpriteRenderer? _img;
    public float curTime = 40f;
    public float destTime;
    public float maxTime = 40f;
    public bool _isTime = true;
    public bool _timebool = true;

    private Texture2D? texture;
    private float shownWidth = -1;

    public HarvestingFruitfruit? Fruit => _fruit?.GetComponent<HarvestingFruitfruit>();

    protected override void OnCreated() => Instance = this;

    protected override void OnFirstFrame()
    {
        texture = _img?.Sprite?.Texture;
        Draw(1f);
    }

    protected override void OnFrame()
    {
        if (Time.TimeScale == 0f || !_timebool)
        {
            return;
        }

        if (curTime > 0.15f)
        {
            curTime = Math.Max(destTime, curTime - Time.DeltaTime);
            Draw(curTime / maxTime);
        }
        else if (_isTime)
        {
            _isTime = false;
            Log.Info("时间到");
            Fruit?.Fruitover();
            HarvestingFruitManager.Instance?.SetAgainUI();
        }
    }

    /// <summary>The arrow that hit the fruit took some of its time.</summary>
    public void LoseTime(float seconds)
    {
        curTime = Math.Max(0f, curTime - seconds);
        Draw(curTime / maxTime);
    }

    public void AddTime()
    {
        _isTime = true;
        curTime += 13f;
        Fruit?.AddTime();
        Draw(curTime / maxTime);
    }

    private void Draw(float value)
    {
        if (_img == null || texture == null)
        {
            return;
        }

        // Whole design pixels, so the bar shows the same at any paint scale.
        var k = texture.PixelScale;
        var full = texture.PaintedWidth / k;
        var w = Math.Clamp(MathF.Round(value * full), 1, full);
        if (w == shownWidth)
        {
            return;
        }

        shownWidth = w;
        _img.Sprite = Sprite.Create(texture, new PixelRect(0, 0, w * k, texture.PaintedHeight), new System.Numerics.Vector2(0f, 0.5f));
    }
}
