namespace Chairside.Game.Localization;

/// <summary>The languages the game's texts are written in, in the order the language panel lists them.</summary>
public enum Language
{
    English,
    Spanish,
    German,
    Russian,
}
