using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Engine.UI;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;

namespace Chairside.Game.Tools;

/// <summary>
/// The root component of a customer: what kind of level it belongs to, which strand groups the level changes,
/// and the colour and transplant previews of the look the level asks for.
/// </summary>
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

    // What the previews found, so that ending one gives the player's work back as it was.
    private bool colorPreviewShowing;
    private readonly List<MeshRenderer> hiddenBeforePreview = new();
    private bool transparentPreviewShowing;

    protected override void Awake()
    {
        var session = GameManager.instance;
        if (!GameScene.Level.IsActive || session == null)
        {
            return;
        }
        if (isColorlevel)
        {
            MakeColorPreview();
            OfferOnlySwatch(session);
        }
        // The same choice as the preview buttons make, so that the done button ends the view this one made.
        else if (isTransParentlevel)
        {
            MakeTransparentPreview();
        }
    }

    private void OfferOnlySwatch(GameManager session)
    {
        foreach (var swatch in session.allCOlors)
        {
            ShowSwatch(swatch, false);
        }
        ShowSwatch(colorName switch
        {
            "black" => session.blackColor,
            "brown" => session.brownColor,
            "red" => session.redColor,
            _ => null,
        }, true);
    }

    private static void ShowSwatch(SceneObject? swatch, bool shown)
    {
        if (swatch == null)
        {
            return;
        }
        swatch.SetActive(shown);
        if (swatch.GetComponent<Button>() is { } button)
        {
            button.Interactable = shown;
        }
    }

    /// <summary>Paints the strands to change in the final colour and gives the colour machine that colour.</summary>
    public void MakeColorPreview()
    {
        // A second call while the preview shows would read the preview's own colour as the strands' first one.
        if (!colorPreviewShowing && FirstStrand() is { Material: { } first })
        {
            initColor = first.Color;
        }
        colorPreviewShowing = true;
        var painter = ColorCode.PainterOf(GameManager.instance?._currentHairColor);
        if (painter != null)
        {
            painter._color = finalColor;
        }
        SetMaterialColor(finalColor);
    }

    public void DisableColorPreview()
    {
        SetMaterialColor(initColor);
        colorPreviewShowing = false;
    }

    /// <summary>Shows every strand to transplant.</summary>
    public void MakeTransparentPreview()
    {
        if (!transparentPreviewShowing)
        {
            hiddenBeforePreview.Clear();
            foreach (var renderer in StrandRenderers())
            {
                if (!renderer.RendererEnabled)
                {
                    hiddenBeforePreview.Add(renderer);
                }
            }
        }
        transparentPreviewShowing = true;
        foreach (var renderer in StrandRenderers())
        {
            renderer.RendererEnabled = true;
        }
    }

    /// <summary>Hides again what the preview showed; strands already transplanted stay in sight.</summary>
    public void DisableTransparentPreview()
    {
        if (!transparentPreviewShowing)
        {
            return;
        }
        foreach (var renderer in hiddenBeforePreview)
        {
            renderer.RendererEnabled = false;
        }
        hiddenBeforePreview.Clear();
        transparentPreviewShowing = false;
    }

    private void SetMaterialColor(Color color)
    {
        foreach (var renderer in StrandRenderers())
        {
            if (renderer.Material is { } material)
            {
                material.Color = color;
                renderer.Touch();
            }
        }
    }

    private MeshRenderer? FirstStrand() =>
        _removeableObjects.Count > 0 && _removeableObjects[0] is { } group && group.Transform.ChildCount > 0
            ? group.Transform.GetChild(0).SceneObject.GetComponent<MeshRenderer>()
            : null;

    private IEnumerable<MeshRenderer> StrandRenderers()
    {
        foreach (var group in _removeableObjects)
        {
            if (group == null)
            {
                continue;
            }
            for (int i = 0; i < group.Transform.ChildCount; i++)
            {
                if (group.Transform.GetChild(i).SceneObject.GetComponent<MeshRenderer>() is { } renderer)
                {
                    yield return renderer;
                }
            }
        }
    }
}
