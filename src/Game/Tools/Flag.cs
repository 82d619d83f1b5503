using Chairside.Engine.Core;

namespace Chairside.Game.Tools;

/// <summary>Set once a colour or transplant blade has scored the strand in this level, so it never scores twice.</summary>
public sealed class Flag : Component
{
    public bool _flagged;
}
