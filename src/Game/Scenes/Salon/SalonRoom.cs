/*
 * Builds the 3D salon from the catalog, for the salon scene or as a level's backdrop. Build makes
 * the room root and its walls, adds the bench and counter when it isn't for a level, then calls
 * Slot for each catalog slot it keeps. Slot turns one entry into a SaloonObjectParent holding a
 * camera stand and a main group of variants, plus copy groups that repeat the same looks
 * elsewhere. The result pairs each catalog entry with its built parent, which SalonScreen uses to
 * make one button and one panel per slot.
 */
using Chairside.Engine.Core;
using Chairside.Game.Content.Salon;
using Chairside.Game.Salon;

namespace Chairside.Game.Scenes.Salon;

/// <summary>
/// The salon's room from the catalog: every slot with its five variants in its main group (and in each copy group),
/// the pieces that never change, and a camera stand per slot. The level's backdrop builds the slots seen behind the
/// customer only, and without the chair, the bench and the counter.
/// </summary>
public static class SalonRoom
{
    public static SalonRoomParts Build(bool forLevel)
    {
        var room = new SceneObject("Salon");
        // The four walls share one centre and differ only in their turn about the vertical axis:
        // 0, 90, 180 and 270 degrees. Side 0 carries the shelf and pole, the others a picture
        // chosen by side.
        for (int side = 0; side < 4; side++)
        {
            var frame = new SceneObject(side == 0 ? "Mirror Wall" : $"Wall {side}", room);
            frame.Transform.LocalRotation = Engine.Maths.Rotations.FromEuler(0f, side * 90f, 0f);
            if (side == 0)
            {
                SalonFixtures.ShelfAndPole(frame);
            }
            else
            {
                SalonFixtures.Picture(frame, side);
            }
        }
        if (!forLevel)
        {
            SalonFixtures.Bench(room);
            SalonFixtures.Counter(room);
        }
        var slots = new List<(SalonSlot, SaloonObjectParent)>();
        foreach (var slot in SalonCatalog.Slots)
        {
            // The salon takes every slot; a level takes only those marked InLevel, so its list can
            // be shorter than the catalog and positions in it need not match catalog positions.
            if (!forLevel || slot.InLevel)
            {
                slots.Add((slot, Slot(room, slot)));
            }
        }
        return new SalonRoomParts(room, slots);
    }

    private static SaloonObjectParent Slot(SceneObject room, SalonSlot slot)
    {
        var holder = new SceneObject(slot.Key + " Slot", room);
        var parent = holder.AddComponent<SaloonObjectParent>();
        var stand = new SceneObject(slot.Key + " Stand", holder);
        stand.Transform.SetPositionAndRotation(slot.CameraStand.Position, slot.CameraStand.Rotation);
        parent._cameraStandPos = stand;
        for (int g = 0; g < slot.Groups.Count; g++)
        {
            // The first group is the main one: only its looks get a SaloonObject, so each variant
            // is listed once however many copies stand in the room.
            bool main = g == 0;
            var group = new SceneObject(main ? slot.Key : $"{slot.Key} Copy {g}", holder);
            group.Transform.SetPositionAndRotation(slot.Groups[g].Position, slot.Groups[g].Rotation);
            for (int i = 0; i < slot.Variants.Count; i++)
            {
                var variant = slot.Variants[i];
                var look = new SceneObject(main ? variant.Name : $"{variant.Name} Copy {g}", group);
                variant.Build(look);
                if (main)
                {
                    var item = look.AddComponent<SaloonObject>();
                    item.objectname = variant.Name;
                    item.purchaseCost = variant.Price;
                    item.canUseNormalAnimation = variant.Wobbles;
                    // Added in catalog order, so index i here is the variant's index, the same one
                    // SalonScreen gives its buttons and tags.
                    parent.saloonObjects.Add(item);
                }
                // Every group starts with its first variant showing and the rest hidden, so main
                // group and copies agree.
                look.SetActive(i == 0);
            }
            if (main)
            {
                parent.mainUpgrades = group;
            }
            else
            {
                parent.otherUpgrades.Add(group);
            }
        }
        return parent;
    }
}
