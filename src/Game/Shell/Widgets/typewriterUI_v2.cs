using System.Collections;
using Chairside.Engine.Core;
using Chairside.Engine.Routines;
using Chairside.Engine.UI;

namespace Chairside.Game.Shell.Widgets;

/// <summary>
/// Reveals a label's text character by character, optionally with a leading text that runs ahead of it.
/// Starts on enable, on a 2D contact or on request; drives a plain label, a styled label, or both.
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

    protected override void OnDisable() => StopAllRoutines();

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
        string shown = collisionExitOptions == options.complete ? writer : "";
        if (text != null)
        {
            text.Text = shown;
        }
        if (styledText != null)
        {
            styledText.Text = shown;
        }
        StopAllRoutines();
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
        label.Text = leadingCharBeforeDelay ? leadingChar : "";
        yield return new WaitForSeconds(delayBeforeStart);
        string full = writer;
        int n = leadingChar.Length;
        foreach (char c in full)
        {
            string shown = label.Text;
            if (shown.Length > 0)
            {
                shown = shown[..Math.Max(0, shown.Length - n)];
            }
            label.Text = shown + c + leadingChar;
            yield return new WaitForSeconds(timeBtwChars);
        }
        if (n > 0)
        {
            string shown = label.Text;
            label.Text = shown[..Math.Max(0, shown.Length - n)];
        }
    }
}
