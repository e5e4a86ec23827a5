namespace AnimalDiner.Engine.Physics;

/// <summary>A set of the 32 object layers, one bit per layer; converts to and from a plain int.</summary>
public readonly struct LayerMask : IEquatable<LayerMask>
{
    private static readonly string?[] Names = CreateNames();

    public LayerMask(int value) => Value = value;

    public static LayerMask Everything => new(-1);

    public static LayerMask Nothing => new(0);

    public int Value { get; }

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;

    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;

    /// <summary>The mask holding exactly these layers.</summary>
    public static LayerMask Of(params int[] layers)
    {
        var v = 0;
        foreach (var l in layers)
        {
            if (l is >= 0 and < 32)
            {
                v |= 1 << l;
            }
        }

        return new LayerMask(v);
    }

    /// <summary>The mask of named layers; unknown names are skipped.</summary>
    public static LayerMask GetMask(params string[] names) => Of(names.Select(NameToLayer).Where(l => l >= 0).ToArray());

    /// <summary>The layer with this name, or −1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] ?? string.Empty : string.Empty;

    /// <summary>Names a user layer (scene data does this once at start-up).</summary>
    public static void SetLayerName(int layer, string name)
    {
        if (layer is < 0 or >= 32)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0..31");
        }

        Names[layer] = name;
    }

    public bool Contains(int layer) => layer is >= 0 and < 32 && (Value & (1 << layer)) != 0;

    public bool Equals(LayerMask other) => Value == other.Value;

    public override bool Equals(object? obj) => obj is LayerMask m && m.Value == Value;

    public override int GetHashCode() => Value;

    public override string ToString() => $"LayerMask(0x{Value:X8})";

    private static string?[] CreateNames()
    {
        var names = new string?[32];
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }
}
