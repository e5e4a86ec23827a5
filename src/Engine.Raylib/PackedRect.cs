namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>A place on an atlas page, in texels.</summary>
internal readonly record struct PackedRect(int X, int Y, int W, int H);
