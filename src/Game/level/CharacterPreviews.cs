using Chairside.Game.tools;

namespace Chairside.Game.level;

/// <summary>
/// The colour and transparent preview views of a customer, as the level session asks for them. The customer's
/// own operations of these names take precedence as soon as <see cref="Character"/> has them; until then a
/// colour or transparent customer shows no preview view of its own.
/// </summary>
internal static class CharacterPreviews
{
    public static void MakeColorPreview(this Character character)
    {
    }

    public static void DisableColorPreview(this Character character)
    {
    }

    public static void MakeTransparentPreview(this Character character)
    {
    }

    public static void DisableTransparentPreview(this Character character)
    {
    }
}
