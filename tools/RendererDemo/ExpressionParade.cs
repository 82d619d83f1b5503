using Chairside.Engine.Core;
using Chairside.Engine.Timing;
using Chairside.Game.Reactions;

namespace Chairside.RendererDemo;

/// <summary>Holds each expression for <see cref="FramesEach"/> frames in turn, from neutral on, over and over.</summary>
public sealed class ExpressionParade : Component
{
    public const int FramesEach = 40;

    public CustomerFace? face;

    protected override void Update()
    {
        var all = Enum.GetValues<Expression>();
        face?.SetMood(all[Time.FrameCount / FramesEach % all.Length]);
    }
}
