namespace Chairside.Game.Content.Machines;

/// <summary>
/// How one model of a kind varies its kind's common build, so the five models of a kind differ in outline and not
/// only in colour. Each builder reads the knobs that make sense for it; the blade and its reach never change, so
/// every model of a kind cuts alike.
/// </summary>
public sealed record MachineShape
{
    public static readonly MachineShape Standard = new();

    /// <summary>Body length as a share of the kind's usual length.</summary>
    public float Length { get; init; } = 1f;

    /// <summary>Body thickness as a share of the kind's usual thickness.</summary>
    public float Girth { get; init; } = 1f;

    /// <summary>Faces around the body: 4 square, 6 hexagonal, 8 octagonal, more is round.</summary>
    public int Sides { get; init; } = 14;

    /// <summary>The body narrows to this share of its thickness at the far end (1 keeps it straight).</summary>
    public float Taper { get; init; } = 1f;

    /// <summary>Bands in the accent colour around the body.</summary>
    public int Rings { get; init; }

    /// <summary>Fins or ribs standing out along the body.</summary>
    public int Fins { get; init; }

    /// <summary>Which of the kind's heads the model carries (0 is the kind's first).</summary>
    public int Head { get; init; }
}
