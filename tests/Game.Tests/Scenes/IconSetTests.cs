/*
 * Checks the icon drawings that Icons exposes as public static fields, found by reflection, so a
 * new field of that type is tested without a change here. IconNames turns the fields into test
 * cases, and each case looks its drawing up again by name and tests the parts with Paints and
 * their extents. A separate test guards the size of the set and its uniqueness.
 */
using System.Reflection;
using Chairside.Engine.UI;
using Chairside.Game.Scenes.Kit;

namespace Chairside.Game.Tests.Scenes;

public sealed class IconSetTests
{
    public static TheoryData<string> IconNames()
    {
        var names = new TheoryData<string>();
        foreach (var field in IconFields())
        {
            names.Add(field.Name);
        }
        return names;
    }

    [Theory]
    [MemberData(nameof(IconNames))]
    public void Every_icon_of_the_set_paints_something_and_stays_inside_its_box(string name)
    {
        var icon = (IconDrawing)IconFields().Single(f => f.Name == name).GetValue(null)!;

        Assert.NotEmpty(icon.Parts);
        Assert.All(icon.Parts, part =>
        {
            Assert.True(Paints(part), $"{name}: {part} paints nothing");
            var (min, max) = part.Extent();
            // The edges belong to the box: a part may touch 0 or BoxSize but not pass them.
            Assert.True(min.X >= 0f && min.Y >= 0f && max.X <= IconDrawing.BoxSize && max.Y <= IconDrawing.BoxSize,
                $"{name}: {part} reaches from {min} to {max}, outside the icon's box");
        });
    }

    [Fact]
    public void The_set_holds_every_icon_once()
    {
        var drawings = IconFields().Select(f => f.GetValue(null)).ToList();

        // The lower limit also catches a search that finds no fields, where the uniqueness check
        // would pass on an empty list.
        Assert.True(drawings.Count >= 40, $"only {drawings.Count} icons");
        // Drawings are compared by reference, so two fields sharing one object fail while separate
        // objects with equal content pass.
        Assert.Equal(drawings.Count, drawings.Distinct(ReferenceEqualityComparer.Instance).Count());
    }

    private static IEnumerable<FieldInfo> IconFields() =>
        typeof(Icons).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.FieldType == typeof(IconDrawing));

    /// <summary>
    /// A kind of element without a case here counts as painting nothing, so a new kind needs its
    /// own rule. A ring may have an inner radius of 0.
    /// </summary>
    private static bool Paints(IconElement part) => part switch
    {
        IconBox box => box.Width > 0f && box.Height > 0f,
        IconCircle circle => circle.Radius > 0f,
        IconRing ring => ring.Outer > ring.Inner && ring.Inner >= 0f && ring.FromDegrees != ring.ToDegrees,
        IconLine line => line.Thickness > 0f,
        IconPolygon polygon => polygon.Points.Count >= 3,
        IconOutline outline => outline.Points.Count >= 2 && outline.Thickness > 0f,
        _ => false,
    };
}
