using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Content;

/// <summary>Reading a built customer the way the tools and the preview see it.</summary>
internal static class Strands
{
    /// <summary>Every object of the customer that carries a strand tag, active or not.</summary>
    public static List<SceneObject> All(SceneObject customer) =>
        Descendants(customer).Where(o => HairTags.IsStrandTag(o.Tag)).ToList();

    public static CorrectHair Marker(SceneObject strand) =>
        strand.GetComponent<CorrectHair>() ?? throw new InvalidOperationException($"{strand.Name} has no CorrectHair.");

    /// <summary>What the level wants done to the strand: cut, dyed or transplanted.</summary>
    public static bool IsTarget(SceneObject strand) => Marker(strand)._correctHair || Marker(strand).canColor;

    /// <summary>The region a strand grows in, as its group names it ("Top remove" → "Top").</summary>
    public static string Region(SceneObject strand) => strand.Parent!.Name.Split(' ')[0];

    public static bool Drawn(SceneObject strand) =>
        strand.ActiveInHierarchy && strand.GetComponent<MeshRenderer>() is { RendererEnabled: true };

    public static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        foreach (var child in root.Transform.Children)
        {
            yield return child.SceneObject;
            foreach (var d in Descendants(child.SceneObject))
            {
                yield return d;
            }
        }
    }
}
