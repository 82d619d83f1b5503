using System.Globalization;
using Chairside.Engine.UI;

namespace Chairside.Engine.Platform.Local;

/// <summary>The labels of the local screens that show a word, written again whenever the language changes.</summary>
internal sealed class LocalWordLabels
{
    private readonly ILocalization localization;
    private readonly List<(Label Label, string Word)> labels = new();

    public LocalWordLabels(ILocalization localization)
    {
        this.localization = localization;
    }

    /// <summary>The word in the current language.</summary>
    public string Say(string word) => localization.Get(word);

    /// <summary>A word with its slot filled.</summary>
    public string Say(string word, string value) => string.Format(CultureInfo.InvariantCulture, Say(word), value);

    public Label Show(Label label, string word)
    {
        labels.Add((label, word));
        label.Text = Say(word);
        return label;
    }

    public void Relabel()
    {
        foreach (var (label, word) in labels)
        {
            label.Text = Say(word);
        }
    }
}
