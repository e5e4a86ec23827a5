namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>
/// What the window bench found for one scene: the mean quads and pixels it draws per frame, its timing and the
/// plain loop's with the same figures, and the scene it had moved on to, if it left on its own.
/// </summary>
public sealed record SceneDrawReport(int Quads, double Pixels, FrameTiming Game, FrameTiming Plain, string? LeftTo)
{
    public double FpsRatio => Plain.Fps > 0 ? Game.Fps / Plain.Fps : 0;

    public double CpuRatio => Plain.CpuMs > 0 ? Game.CpuMs / Plain.CpuMs : 0;
}
