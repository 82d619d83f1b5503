using System.Collections;
using Chairside.Engine.Core;
using Chairside.Engine.Routines;
using Chairside.Engine.UI;
using Chairside.Game.Localization;

namespace Chairside.Game.Shell.Widgets;

/// <summary>
/// Reveals a label's text character by character, optionally with a leading text that runs ahead of it.
/// Starts on enable, on a 2D contact or on request; drives a plain label, a styled label, or both. A label that keeps
/// a phrase (<see cref="LocalizedText"/>) is typed in the player's language, and a change of language while typing
/// goes on in the new one; its phrase is held back until the text is out.
/// </summary>
public sealed class typewriterUI_v2 : Component
{
    public Label? text;
    public StyledLabel? styledText;
    public string writer = "";
    public float delayBeforeStart;
    public float timeBtwChars = 0.1f;
    public string leadingChar = "";
    public bool leadingCharBeforeDelay;
    public bool startOnEnable;
    public bool clearAtStart;
    public bool startOnCollision;
    public options collisionExitOptions = options.clear;

    protected override void Awake()
    {
        if (text != null)
        {
            writer = text.Text;
        }
        if (styledText != null)
        {
            writer = styledText.Text;
        }
    }

    protected override void Start()
    {
        if (!clearAtStart)
        {
            return;
        }
        if (text != null)
        {
            text.Text = "";
        }
        if (styledText != null)
        {
            styledText.Text = "";
        }
    }

    protected override void OnEnable()
    {
        Log.Debug("On Enable!");
        if (startOnEnable)
        {
            StartTypewriter();
        }
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        foreach (var label in new Label?[] { text, styledText })
        {
            if (label != null)
            {
                Release(label, true);
            }
        }
    }

    protected override void OnContact2DBegin(SceneObject other)
    {
        Log.Debug("Collision!");
        if (startOnCollision)
        {
            StartTypewriter();
        }
    }

    protected override void OnContact2DEnd(SceneObject other)
    {
        bool complete = collisionExitOptions == options.complete;
        StopAllRoutines();
        foreach (var label in new Label?[] { text, styledText })
        {
            if (label != null)
            {
                label.Text = complete ? Full(label) : "";
                Release(label, complete);
            }
        }
    }

    public void StartTypewriter()
    {
        StopAllRoutines();
        if (text != null)
        {
            text.Text = "";
            StartRoutine(TypeWriterText());
        }
        if (styledText != null)
        {
            styledText.Text = "";
            StartRoutine(TypeWriterStyled());
        }
    }

    private IEnumerator TypeWriterText() => Type(text!);

    private IEnumerator TypeWriterStyled() => Type(styledText!);

    private IEnumerator Type(Label label)
    {
        Hold(label);
        label.Text = leadingCharBeforeDelay ? leadingChar : "";
        yield return new WaitForSeconds(delayBeforeStart);
        for (int typed = 1; typed <= Full(label).Length; typed++)
        {
            label.Text = Full(label)[..typed] + leadingChar;
            yield return new WaitForSeconds(timeBtwChars);
        }
        label.Text = Full(label);
        Release(label, true);
    }

    /// <summary>The whole text to type: the label's phrase in the player's language, else what the label said at first.</summary>
    private string Full(Label label) => Phrase(label) is { Phrase: not null } localized ? localized.Formatted : writer;

    private static LocalizedText? Phrase(Label label) => label.GetComponent<LocalizedText>();

    // The phrase would write the whole text at a change of language; while typing, the typewriter writes it.
    private static void Hold(Label label)
    {
        if (Phrase(label) is { } localized)
        {
            localized.Enabled = false;
        }
    }

    private static void Release(Label label, bool showPhrase)
    {
        if (showPhrase && Phrase(label) is { Enabled: false } localized)
        {
            localized.Enabled = true;
        }
    }
}
