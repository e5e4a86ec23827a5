using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.audio;

namespace AnimalDiner.Game.cooking.plating;

/// <summary>The plate: the selected dish's plate picture, and the spoken invitation to plate.</summary>
public class Plating_Dish : Component
{
    public const string Voice = "拖动食材到盘子上进行摆盘";

    public PlateTpye[] plateType = Array.Empty<PlateTpye>();
    public SpriteRenderer? sr;

    protected override void OnFirstFrame()
    {
        var row = PlatingTables.ForDish(plateType, p => p.dishName);
        if (row?.plate != null && sr != null)
        {
            sr.Sprite = row.plate;
        }

        VoiceManager.Instance?.PlayVoices(Voice);
    }
}
