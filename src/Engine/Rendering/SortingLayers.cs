using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Rendering;

/// <summary>
/// The ordered list of sorting layers; a renderer on a later layer draws over every renderer on an earlier one,
/// whatever their order in layer.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly List<string> Names = new() { "Background", Default, "Foreground", "Effects", "Front" };

    /// <summary>Layer names from back to front.</summary>
    public static IReadOnlyList<string> All => Names;

    /// <summary>Replaces the layer list (back to front); it must contain "Default".</summary>
    public static void Define(params string[] backToFront)
    {
        if (Array.IndexOf(backToFront, Default) < 0)
        {
            throw new ArgumentException("the sorting layer list must contain Default");
        }

        Names.Clear();
        Names.AddRange(backToFront);
    }

    /// <summary>Position of a layer from the back; an unknown name logs and counts as Default.</summary>
    public static int IndexOf(string name)
    {
        var i = Names.IndexOf(name);
        if (i >= 0)
        {
            return i;
        }

        Log.Warning($"unknown sorting layer \"{name}\"; using {Default}");
        return Names.IndexOf(Default);
    }

    public static string NameOf(int index) => index >= 0 && index < Names.Count ? Names[index] : Default;
}
