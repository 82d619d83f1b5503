namespace Chairside.Engine.Collision;

/// <summary>A set of physics layers (bit n = layer n), and the project's layer names.</summary>
public readonly record struct LayerMask(int Value)
{
    private static readonly string[] Names = new string[32];

    static LayerMask()
    {
        Names[0] = "Default";
        Names[2] = "Ignore Raycast";
        Names[5] = "UI";
    }

    public static LayerMask Everything => new(~0);

    public static LayerMask Nothing => new(0);

    public bool Contains(int layer) => (Value & (1 << layer)) != 0;

    public static LayerMask Of(params int[] layers)
    {
        int v = 0;
        foreach (var l in layers)
        {
            v |= 1 << l;
        }
        return new LayerMask(v);
    }

    /// <summary>
    /// Names a layer for the whole process. The names are the project's, the same for every runtime, so a layer
    /// is named once: naming it again alike does nothing, naming it otherwise throws.
    /// </summary>
    public static void Define(int layer, string name)
    {
        lock (Names)
        {
            if (Names[layer] is { } held && held != name)
            {
                throw new InvalidOperationException($"Layer {layer} is already named '{held}', not '{name}'.");
            }
            Names[layer] = name;
        }
    }

    /// <summary>The layer with that name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        lock (Names)
        {
            return Array.IndexOf(Names, name);
        }
    }

    public static LayerMask GetMask(params string[] names)
    {
        int v = 0;
        foreach (var n in names)
        {
            int l = NameToLayer(n);
            if (l >= 0)
            {
                v |= 1 << l;
            }
        }
        return new LayerMask(v);
    }

    public static implicit operator int(LayerMask mask) => mask.Value;
}
