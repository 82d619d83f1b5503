/*
 * Assembles a customer's object tree from a planned model: a root with the head, the face with its
 * features, and the hair with its groups and strands. Build first has MaterialsFor make one
 * material per Paint value, then picks from that array by the paint's number for each part. Meshes
 * come from the model and are shared between instances, while objects and materials are new on
 * each call. The Character component goes on last, with the removable groups and dye colours
 * gathered on the way.
 */
using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Game.Reactions;
using Chairside.Game.Shell;
using Chairside.Game.Tools;

namespace Chairside.Game.Content.Customers;

/// <summary>Makes one customer instance from its worked-out model: the objects, their components and fresh materials.</summary>
internal static class CustomerBuilder
{
    /// <summary>
    /// Brightness factors for the hair and beard shades. Entry i goes to Hair0 + i and Beard0 + i,
    /// so Paint needs as many consecutive values after each of those as there are entries here.
    /// </summary>
    private static readonly float[] Shades = { 0.86f, 0.95f, 1.05f, 1.14f };

    public static SceneObject Build(string name, CustomerModel model)
    {
        var materials = MaterialsFor(model);
        var look = model.Look;
        var root = new SceneObject(name);

        var head = new SceneObject("Head", root) { Layer = GameLayers.Head };
        head.AddComponent(new MeshRenderer { Mesh = model.HeadMesh, Material = materials[(int)Paint.Skin] });
        head.AddComponent(new MeshCollider { Mesh = model.HeadMesh });

        var face = new SceneObject("Face", root);
        foreach (var f in model.Features)
        {
            var part = new SceneObject(f.Name, face) { Layer = f.Collides ? GameLayers.Head : 0 };
            part.Transform.LocalPosition = f.Position;
            part.Transform.LocalRotation = f.Rotation;
            part.AddComponent(new MeshRenderer { Mesh = f.Mesh, Material = materials[(int)f.Paint], RendererEnabled = !f.Hidden });
            if (f.Collides)
            {
                part.AddComponent(new MeshCollider { Mesh = f.Mesh });
            }
        }

        // Follows the loop so that the features already hang under the face when Fit receives its
        // transform.
        face.AddComponent(new CustomerFace { rig = FaceRig.Fit(face.Transform) });

        var hair = new SceneObject("Hair", root) { Layer = GameLayers.Hair };
        // Kept in the order of model.Groups, because each strand names its parent by index into
        // that list.
        var groups = new SceneObject[model.Groups.Count];
        var removable = new List<SceneObject>();
        for (int g = 0; g < groups.Length; g++)
        {
            groups[g] = new SceneObject(model.Groups[g].Name, hair) { Layer = GameLayers.Hair };
            if (model.Groups[g].Removable)
            {
                removable.Add(groups[g]);
            }
        }
        foreach (var s in model.Strands)
        {
            var strand = new SceneObject(s.Name, groups[s.Group]) { Tag = s.Tag, Layer = GameLayers.Hair };
            strand.Transform.LocalPosition = s.Position;
            strand.Transform.LocalRotation = s.Rotation;
            var renderer = new MeshRenderer { Mesh = s.Mesh, Material = materials[(int)s.Paint], DrawPriority = s.DrawPriority };
            if (s.Hidden)
            {
                renderer.RendererEnabled = false;
            }
            strand.AddComponent(renderer);
            // The box is raised by half its height to stand on the strand's origin: a height of
            // 0.2 puts the centre at 0.1 and the box from 0 to 0.2.
            strand.AddComponent(new BoxCollider { Size = s.BoxSize, Center = new Vector3(0f, s.BoxSize.Y / 2f, 0f) });
            strand.AddComponent(new CorrectHair { _correctHair = s.Correct, canColor = s.CanColor });
            // Only transplant strands and those whose tag Painter accepts carry a Flag.
            if (s.Tag == HairTags.Trans || Painter.Paints(s.Tag))
            {
                strand.AddComponent(new Flag());
            }
        }

        root.AddComponent(new Character
        {
            _removeableObjects = removable,
            isColorlevel = look.DyeRegion != null,
            isTransParentlevel = look.Transplant,
            initColor = materials[(int)Paint.Dye].Color,
            finalColor = look.DyeColor,
            colorName = look.DyeName,
        });
        return root;
    }

    /// <summary>Every instance gets its own materials, so a preview that recolours one customer leaves the others alone.</summary>
    private static Material[] MaterialsFor(CustomerModel model)
    {
        var traits = model.Traits;
        var beard = traits.BeardOrHair;
        // Indexed by the enum's number, which fits only while Paint runs from 0 without gaps. A
        // value without a Set call below would leave a null material.
        var m = new Material[Enum.GetValues<Paint>().Length];
        // Paints from Hair0 upwards are marked as strands, so the order of the enum matters: a
        // skin or face paint placed after Hair0 would be marked too.
        void Set(Paint p, Color c, bool unlit = false) =>
            m[(int)p] = new Material(Clamp(c), p.ToString()) { Unlit = unlit, Strand = p >= Paint.Hair0 };
        Set(Paint.Skin, traits.Skin);
        Set(Paint.Lips, CustomerColors.LipsFor(traits.Skin));
        Set(Paint.Crease, CustomerColors.ShadowFor(traits.Skin));
        Set(Paint.EyeWhite, CustomerColors.EyeWhite);
        Set(Paint.Iris, traits.Eyes);
        Set(Paint.Pupil, CustomerColors.Pupil);
        Set(Paint.Highlight, Color.White, unlit: true);
        Set(Paint.Brow, beard * 0.8f);
        Set(Paint.Cape, traits.Cape);
        Set(Paint.MouthInside, CustomerColors.MouthInside);
        Set(Paint.Lash, CustomerColors.LashFor(beard));
        for (int i = 0; i < Shades.Length; i++)
        {
            Set(Paint.Hair0 + i, traits.Hair * Shades[i]);
            Set(Paint.Beard0 + i, beard * Shades[i]);
        }
        Set(Paint.NoseHair, beard * 0.7f);
        // Dye strands start in the natural colour of their region, beard or hair. Build reads this
        // material back as the Character's initColor.
        Set(Paint.Dye, model.Look.DyeRegion is HairRegion.Beard or HairRegion.Moustache ? beard : traits.Hair);
        Set(Paint.Transplant, traits.Hair);
        return m;
    }

    /// <summary>
    /// Shades above 1 can push a channel out of range: 0.95 * 1.14 gives 1.083, which becomes 1.
    /// Alpha passes unchanged.
    /// </summary>
    private static Color Clamp(Color c) => new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), c.A);
}
