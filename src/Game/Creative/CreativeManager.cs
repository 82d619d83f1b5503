using Chairside.Engine.Core;

namespace Chairside.Game.Creative;

/// <summary>
/// The creative session. So far only what the hand-held tools call on it; the free-play session, its character
/// and its tutorial follow with the creative mode.
/// </summary>
public sealed class CreativeManager : Component
{
    public static CreativeManager? instance => SingleInstance.Of<CreativeManager>();

    /// <summary>True from pressing a tool to its release; the creative camera holds still meanwhile.</summary>
    public bool machineUsing;

    protected override void Awake() => SingleInstance.Claim(this);

    /// <summary>The trimmer was taken in hand: the tutorial's trimmer step.</summary>
    public void OnTrimmerTutorialDrag()
    {
    }

    /// <summary>The razor was taken in hand: the tutorial's razor step.</summary>
    public void RazorDragTutorialStart()
    {
    }
}
