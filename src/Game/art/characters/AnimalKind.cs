namespace AnimalDiner.Game.art.characters;

/// <summary>The diner's animals: the five customers and the cat waiter.</summary>
public enum AnimalKind
{
    Dog,
    Monkey,
    Deer,
    Raccoon,
    Rabbit,
    Cat,
}
