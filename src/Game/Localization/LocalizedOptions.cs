using Chairside.Engine.Core;
using Chairside.Engine.UI;

namespace Chairside.Game.Localization;

/// <summary>
/// Keeps the first options of a drop-down list in the player's language (a placeholder such as "Month", the month
/// names); the options after them are numbers, which read the same in every language. The chosen entry stays chosen.
/// </summary>
public sealed class LocalizedOptions : FollowsLanguage
{
    public Dropdown? dropdown;

    /// <summary>The words of the first options, in order.</summary>
    public List<Phrase> words = new();

    /// <summary>Writes the words again in the player's language.</summary>
    public override void Refresh()
    {
        if (dropdown == null)
        {
            return;
        }
        var options = new List<string>(dropdown.Options);
        for (int i = 0; i < words.Count && i < options.Count; i++)
        {
            options[i] = Localizer.Text(words[i]);
        }
        if (!options.SequenceEqual(dropdown.Options))
        {
            dropdown.Options = options;
            dropdown.RefreshShownValue();
        }
    }
}
