namespace AnimalDiner.Game.save;

/// <summary>Where the player is in the dish loop; saved as its integer value.</summary>
public enum GameState
{
    onTitle = 0,
    onResturant = 1,
    onGame = 2,
    onGameFinished = 3,
}
