using Chairside.Game.Localization;
using Chairside.Game.Tools;

namespace Chairside.Game.Content.Machines;

/// <summary>
/// One machine model as the shop sells it: its kind, its number within the kind (its place in the kind's list in
/// every grooming scene), its name and one line about it, its price and its look.
/// </summary>
public sealed record MachineEntry(MachineType Kind, int Counter, Phrase Name, Phrase Description, int Price, MachineLook Look)
{
    /// <summary>The model's title as the store keys it ("Blade Runner" + "purchase"): the same in every language.</summary>
    public string Title => Name.English;

    /// <summary>Whether the game has this kind's tool to play the model with.</summary>
    public bool Available { get; init; } = true;
}
