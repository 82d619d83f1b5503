using Chairside.Engine.Core;
using Chairside.Engine.Storage;
using Chairside.Game.Shell;

namespace Chairside.Game.Tools;

/// <summary>The machine model the shop has selected for one kind, as stored under that kind's key.</summary>
public static class SelectedModel
{
    /// <summary>
    /// The model whose index is stored under <paramref name="key"/>. A stored index outside the list (an older shop, a
    /// hand-edited store) falls back to the first model; an empty list has none.
    /// </summary>
    public static SceneObject? Pick(List<SceneObject> models, string key)
    {
        if (models.Count == 0)
        {
            return null;
        }
        int index = Prefs.GetInt(key);
        return index >= 0 && index < models.Count ? models[index] : models[0];
    }

    /// <summary>The selected model of every kind, each from its list by its kind's key, as the sessions keep them.</summary>
    public static (SceneObject? Trimmer, Razor? Razor, NoseTrimmer? NoseTrimmer, Trimmer? Transplant, Trimmer? Colour) OfEachKind(
        List<SceneObject> trimmers, List<SceneObject> razors, List<SceneObject> noseTrimmers, List<SceneObject> transplants,
        List<SceneObject> colours) =>
        (Pick(trimmers, SaveKeys.TrimmerSelected),
            Pick(razors, SaveKeys.RazorSelected)?.GetComponent<Razor>(),
            Pick(noseTrimmers, SaveKeys.NoseTrimmerSelected)?.GetComponent<NoseTrimmer>(),
            Pick(transplants, SaveKeys.HairTransplantSelected)?.GetComponent<Trimmer>(),
            Pick(colours, SaveKeys.HairColorSelected)?.GetComponent<Trimmer>());
}
