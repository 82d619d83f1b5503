namespace Chairside.Game.Tools;

/// <summary>The strand tags, compared as exact text, and the layer number a layered tag carries.</summary>
public static class HairTags
{
    public const string Hair1 = "Hair1";
    public const string Hair2 = "Hair2";
    public const string Hair3 = "Hair3";
    public const string Hair4 = "Hair4";
    public const string Hair5 = "Hair5";
    public const string Beard1 = "Beard1";
    public const string Beard2 = "Beard2";
    public const string Beard3 = "Beard3";
    public const string Beard4 = "Beard4";
    public const string Beard5 = "Beard5";
    public const string ColorHair = "ColorHair";
    public const string NoseHair = "nosehair";
    public const string Trans = "trans";

    public const int MaxLayer = 5;

    private static readonly string[] HairByLayer = { Hair1, Hair2, Hair3, Hair4, Hair5 };
    private static readonly string[] BeardByLayer = { Beard1, Beard2, Beard3, Beard4, Beard5 };

    /// <summary>"Hair1" … "Hair5" for layers 1 to 5.</summary>
    public static string Hair(int layer) => HairByLayer[CheckLayer(layer) - 1];

    /// <summary>"Beard1" … "Beard5" for layers 1 to 5.</summary>
    public static string Beard(int layer) => BeardByLayer[CheckLayer(layer) - 1];

    /// <summary>1 to 5 for a scalp or beard layer tag; 0 for any other text.</summary>
    public static int LayerOf(string? tag)
    {
        int i = Array.IndexOf(HairByLayer, tag);
        if (i >= 0)
        {
            return i + 1;
        }
        i = Array.IndexOf(BeardByLayer, tag);
        return i >= 0 ? i + 1 : 0;
    }

    public static bool IsLayered(string? tag) => LayerOf(tag) > 0;

    public static bool IsBeard(string? tag) => Array.IndexOf(BeardByLayer, tag) >= 0;

    /// <summary>Every tag a strand of a customer may carry.</summary>
    public static bool IsStrandTag(string? tag) => IsLayered(tag) || tag is ColorHair or NoseHair or Trans;

    private static int CheckLayer(int layer) =>
        layer is >= 1 and <= MaxLayer ? layer : throw new ArgumentOutOfRangeException(nameof(layer), "Hair layers are 1 to 5.");
}
