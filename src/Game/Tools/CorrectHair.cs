using Chairside.Engine.Core;

namespace Chairside.Game.Tools;

/// <summary>Marks what the level wants done to one strand. Set by the customer's content; never changed in play.</summary>
public sealed class CorrectHair : Component
{
    /// <summary>The level wants this strand gone.</summary>
    public bool _correctHair;

    /// <summary>The level wants this strand coloured.</summary>
    public bool canColor;
}
