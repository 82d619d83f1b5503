using Chairside.Engine.Animation;
using Chairside.Engine.Core;
using Chairside.Engine.Storage;
using Chairside.Game.Shell;
using Chairside.Game.Tools;

namespace Chairside.Game.Creative;

/// <summary>Loads the character chosen for the creative mode ("Character 1" to "Character 3") and turns the camera on it.</summary>
public sealed class CreativeAddressables : Component
{
    public const int Characters = 3;

    public string characterModelString = "";
    public OrbitCamera? smoothCam;

    /// <summary>The character on the chair, once loaded.</summary>
    public SceneObject? character;

    /// <summary>The template name for a stored "CreativeMode" value: 0 to 2 give "Character 1" to "Character 3".</summary>
    public static string TemplateFor(int mode) => "Character " + (ChoiceFor(mode) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void Start() => InitSaloon();

    public void InitSaloon()
    {
        int mode = Prefs.GetInt(SaveKeys.CreativeMode);
        if (ChoiceFor(mode) != mode)
        {
            Log.Warning("Creative mode: no character " + mode.ToString(System.Globalization.CultureInfo.InvariantCulture) +
                "; loading Character 1.");
        }
        string name = TemplateFor(mode);
        var template = Resources.Load<ObjectTemplate>(name);
        if (template == null)
        {
            Log.Error("Creative mode: no template named " + name + ".");
            return;
        }
        character = SceneObject.Instantiate(template);
        var session = CreativeManager.instance;
        if (session != null)
        {
            session.currentCharacterAnimator = character.GetComponent<Animator>();
        }
        if (smoothCam != null)
        {
            smoothCam.target = character;
        }
    }

    // A value from an older selection or a hand-edited store sits the first character down.
    private static int ChoiceFor(int mode) => mode is >= 0 and < Characters ? mode : 0;
}
