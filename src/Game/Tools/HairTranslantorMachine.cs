using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Game.Shell;

namespace Chairside.Game.Tools;

/// <summary>
/// The transplant machine's blade: while its tool runs, every hidden "trans" strand it touches becomes visible,
/// and in the level scene counts +1 once.
/// </summary>
public sealed class HairTranslantorMachine : Component
{
    public Trimmer? _trimmerObject;

    protected override void Awake() => Haptics.Initialise();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!ToolRules.MayAct(_trimmerObject))
        {
            return;
        }
        var strand = other.SceneObject;
        var flag = strand.GetComponent<Flag>();
        if (flag == null || flag._flagged || strand.Tag != HairTags.Trans)
        {
            return;
        }
        Haptics.CutFeedback();
        var renderer = strand.GetComponent<MeshRenderer>();
        if (renderer != null)
        {
            renderer.RendererEnabled = true;
        }
        ToolRules.ScoreOnce(strand, 1f);
    }
}
