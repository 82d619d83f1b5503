using Chairside.Engine.Core;

namespace Chairside.Game.Tools;

/// <summary>
/// The selected machine of each kind in a grooming session, by the names the machine bars use: "trimmer", "razor",
/// "color", "transplant" and "nosetrimmer".
/// </summary>
public readonly record struct HeldMachines(SceneObject? Trimmer, SceneObject? Razor, SceneObject? Colour, SceneObject? Transplant,
    SceneObject? NoseTrimmer)
{
    /// <summary>Puts all five away: trimmer, razor, nose trimmer, transplant, colour.</summary>
    public void HideAll()
    {
        Trimmer?.SetActive(false);
        Razor?.SetActive(false);
        NoseTrimmer?.SetActive(false);
        Transplant?.SetActive(false);
        Colour?.SetActive(false);
    }

    /// <summary>The machine of that name, compared exactly; none for any other name.</summary>
    public SceneObject? Named(string machineName) => machineName switch
    {
        "trimmer" => Trimmer,
        "razor" => Razor,
        "transplant" => Transplant,
        "color" => Colour,
        "nosetrimmer" => NoseTrimmer,
        _ => null,
    };

    /// <summary>Only the machine of that name in hand; every machine away for an unknown name.</summary>
    public void TakeUp(string machineName)
    {
        HideAll();
        Named(machineName)?.SetActive(true);
    }

    /// <summary>Only the trimmer in hand, with head 0 or 1 on (any other number leaves its heads as they are).</summary>
    public void TakeUpTrimmer(int head)
    {
        HideAll();
        if (Trimmer != null)
        {
            Trimmer.SetActive(true);
            TrimmerHeads.Select(Trimmer, head);
        }
    }
}
