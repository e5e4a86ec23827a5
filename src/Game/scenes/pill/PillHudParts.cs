using AnimalDiner.Engine.UI;

namespace AnimalDiner.Game.scenes.pill;

/// <summary>What the pill game's HUD builder hands on to the panels and the first-run tip.</summary>
public sealed record PillHudParts(Canvas Canvas, Button PauseButton, Text[] Labels, Engine.Core.SceneObject Bubble);
