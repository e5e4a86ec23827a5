using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Game.restaurant;

/// <summary>One phase on the recipe book's right page: picture, name, best time, and practice or a lock.</summary>
public class RecipeBookRow : Component
{
    public Image? card;
    public Image? picture;
    public Text? textName;
    public Text? textBest;
    public Button? btnPractice;
    public SceneObject? objLock;
}
