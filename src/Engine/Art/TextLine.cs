namespace AnimalDiner.Engine.Art;

/// <summary>One laid-out line: its text and its width in pixels.</summary>
public readonly record struct TextLine(string Text, float Width);
