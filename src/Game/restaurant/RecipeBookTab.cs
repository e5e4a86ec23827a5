using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Game.restaurant;

/// <summary>One dish on the recipe book's left page: its card, name and how often it was cooked.</summary>
public class RecipeBookTab : Component
{
    public Image? card;
    public Text? textName;
    public Text? textStats;
    public Button? button;
}
