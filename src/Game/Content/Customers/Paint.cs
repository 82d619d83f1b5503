namespace Chairside.Game.Content.Customers;

/// <summary>The materials of one customer instance; strands of one paint share one material.</summary>
internal enum Paint
{
    Skin,
    Lips,
    Crease,
    EyeWhite,
    Iris,
    Pupil,
    Highlight,
    Brow,
    Cape,
    MouthInside,
    Lash,
    Hair0,
    Hair1,
    Hair2,
    Hair3,
    Beard0,
    Beard1,
    Beard2,
    Beard3,
    NoseHair,
    Dye,
    Transplant,
}
