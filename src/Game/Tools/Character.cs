using Chairside.Engine.Core;

namespace Chairside.Game.Tools;

/// <summary>The root component of a customer: what kind of level it belongs to and which strand groups the level changes.</summary>
public sealed class Character : Component
{
    /// <summary>Groups whose direct children are the strands the level changes; hiding them shows the target look.</summary>
    public List<SceneObject> _removeableObjects = new();

    public bool isColorlevel;

    public bool isTransParentlevel;

    public Color initColor;

    public Color finalColor;

    /// <summary>The swatch a colour level offers: "black", "brown" or "red".</summary>
    public string colorName = "";

    // The colour and transparent preview views; a colour or transplant customer shows no view of its own until
    // the colour and transplant machines land.
    public void MakeColorPreview()
    {
    }

    public void DisableColorPreview()
    {
    }

    public void MakeTransparentPreview()
    {
    }

    public void DisableTransparentPreview()
    {
    }
}
