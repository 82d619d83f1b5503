namespace Chairside.Game.Reactions;

/// <summary>What a customer's face can show.</summary>
public enum Expression
{
    Neutral,
    Pleased,
    Delighted,
    Wincing,
    Unhappy,
}
