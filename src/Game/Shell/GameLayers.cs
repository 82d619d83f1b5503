using Chairside.Engine.Collision;

namespace Chairside.Game.Shell;

/// <summary>The game's physics layers. <see cref="Define"/> names them once at start-up.</summary>
public static class GameLayers
{
    /// <summary>The customer's skin, ears and nose: what the tools' drag ray hits.</summary>
    public const int Head = 8;

    /// <summary>Every strand (scalp, beard, nose hair, transplant strands).</summary>
    public const int Hair = 9;

    /// <summary>The hand-held machines the player presses.</summary>
    public const int Machine = 10;

    /// <summary>The machines' blade trigger volumes.</summary>
    public const int Blade = 11;

    public static LayerMask HeadMask => LayerMask.Of(Head);

    public static void Define()
    {
        LayerMask.Define(Head, "Head");
        LayerMask.Define(Hair, "Hair");
        LayerMask.Define(Machine, "MACHINE");
        LayerMask.Define(Blade, "Blade");
    }
}
