using Chairside.Engine.Core;
using Chairside.Engine.UI;

namespace Chairside.Game.Localization;

/// <summary>
/// Keeps a label in the player's language: it shows <see cref="Phrase"/> (with <see cref="Arguments"/> filled in)
/// and writes it again whenever the language changes. Code that changes what a label says sets the phrase here,
/// never the label's text.
/// </summary>
public sealed class LocalizedText : FollowsLanguage
{
    private Phrase? phrase;
    private Func<object?[]>? arguments;

    public Phrase? Phrase
    {
        get => phrase;
        set
        {
            phrase = value;
            Refresh();
        }
    }

    /// <summary>Read at every refresh, so a number in the text is current whenever the language changes.</summary>
    public Func<object?[]>? Arguments
    {
        get => arguments;
        set
        {
            arguments = value;
            Refresh();
        }
    }

    /// <summary>The text as shown now: the phrase in the player's language with its slots filled; empty without a phrase.</summary>
    public string Formatted => phrase?.Format(Localizer.Current, arguments?.Invoke() ?? Array.Empty<object?>()) ?? string.Empty;

    /// <summary>The label's own <see cref="LocalizedText"/>, added when it has none yet.</summary>
    public static LocalizedText Of(Label label) => label.GetComponent<LocalizedText>() ?? label.SceneObject.AddComponent<LocalizedText>();

    /// <summary>Shows <paramref name="newPhrase"/> with fixed slot values.</summary>
    public void Show(Phrase newPhrase, params object?[] args)
    {
        phrase = newPhrase;
        arguments = args.Length == 0 ? null : () => args;
        Refresh();
    }

    /// <summary>Writes the text again (after an argument changed).</summary>
    public override void Refresh()
    {
        if (phrase == null || SceneObject == null)
        {
            return;
        }
        var label = GetComponent<Label>();
        if (label != null)
        {
            label.Text = Formatted;
        }
    }
}
