/*
 * Checks which pixel areas the ledger marks for redrawing when the view or the drawings change.
 * The ledger and the list of drawings are shared by the helpers of a test, and each call to Frame
 * reports the whole list to the ledger as one frame. Most tests run a first frame to take in the
 * starting state, change something, run another frame and then read Dirty, Full or Reaches.
 */
using System.Numerics;
using Chairside.Engine.Desktop.Rendering;
using Xunit;

namespace Chairside.Engine.Desktop.Tests.Rendering;

/// <summary>What the hair layer redraws: nothing while nothing changes, only the changed pixels after a cut.</summary>
public sealed class LayerLedgerTests
{
    private static readonly LayerView View = new(100, 200, Matrix4x4.Identity, Matrix4x4.Identity, default, Vector3.Zero);

    private readonly LayerLedger<Drawing> ledger = new();
    /// <summary>
    /// The first two overlap in the pixels from 30 to 40 on both axes, and the third lies apart.
    /// Together they span 0 to 90 across and 0 to 180 down the other axis, which is the expected
    /// Coverage.
    /// </summary>
    private readonly List<Drawing> drawings = new()
    {
        new Drawing(new PixelRect(0, 0, 40, 40)),
        new Drawing(new PixelRect(30, 30, 40, 40)),
        new Drawing(new PixelRect(60, 150, 30, 30)),
    };

    [Fact]
    public void The_first_frame_and_any_change_of_view_redraw_everything_and_a_still_frame_nothing()
    {
        Frame(View);
        Assert.True(ledger.Full);
        Assert.Equal(new PixelRect(0, 0, 100, 200), Assert.Single(ledger.Dirty));
        Assert.Equal(new PixelRect(0, 0, 90, 180), ledger.Coverage);

        Frame(View);
        Assert.False(ledger.Full);
        Assert.Empty(ledger.Dirty);

        // Even a camera shift of 0.01 counts as a new view, as does one more pixel of width below.
        Frame(View with { CameraPosition = new Vector3(0f, 0f, 0.01f) });
        Assert.True(ledger.Full);
        Frame(View with { Width = 101 });
        Assert.True(ledger.Full);
    }

    [Fact]
    public void A_rebuilt_drawing_dirties_only_the_pixels_its_rebuild_changed_and_every_drawing_there_is_drawn_again()
    {
        Frame(View);
        // The changed square lies where the first two drawings overlap, so the second has to be
        // drawn again there although it did not change itself.
        drawings[0].Rebuild(changed: new PixelRect(32, 32, 4, 4));

        Frame(View);

        Assert.False(ledger.Full);
        var area = Assert.Single(ledger.Dirty);
        Assert.Equal(new PixelRect(32, 32, 4, 4), area);
        Assert.True(ledger.Reaches(drawings[0], area));
        Assert.True(ledger.Reaches(drawings[1], area));
        Assert.False(ledger.Reaches(drawings[2], area));
    }

    [Fact]
    public void Changes_made_while_the_layer_was_not_drawn_are_all_redrawn_when_it_is()
    {
        Frame(View);
        drawings[0].Rebuild(changed: new PixelRect(1, 1, 2, 2));
        drawings[0].Rebuild(changed: new PixelRect(20, 20, 2, 2));

        Frame(View);

        // The two changes cover 1 to 3 and 20 to 22 on each axis; their union runs from 1 to 22,
        // which makes 21 pixels.
        Assert.Equal(new PixelRect(1, 1, 21, 21), Assert.Single(ledger.Dirty));
    }

    [Fact]
    public void Drawings_that_come_go_or_move_dirty_their_old_and_new_pixels()
    {
        Frame(View);
        var added = new Drawing(new PixelRect(5, 100, 10, 10));
        drawings.Add(added);
        var gone = drawings[2];
        drawings.Remove(gone);

        Frame(View);

        // Sorted by X so that the test does not depend on the order in which the ledger lists its
        // areas.
        Assert.Equal(new[] { new PixelRect(5, 100, 10, 10), new PixelRect(60, 150, 30, 30) }, ledger.Dirty.OrderBy(r => r.X));
        Assert.False(ledger.Reaches(gone, gone.Rect));

        int epoch = ledger.Epoch;
        added.MoveTo(new PixelRect(5, 105, 10, 10));
        Frame(View);

        // The old rows 100 to 110 and the new rows 105 to 115 overlap, so they merge into one area
        // 15 high. The move also changes Epoch.
        Assert.Equal(new PixelRect(5, 100, 10, 15), Assert.Single(ledger.Dirty));
        Assert.NotEqual(epoch, ledger.Epoch);
    }

    /// <summary>
    /// The squares are 5 wide and start 10 apart, so none touch. One more than MaxDirtyAreas makes
    /// a single merged area, which must still reach each changed square.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(LayerLedger<Drawing>.MaxDirtyAreas, LayerLedger<Drawing>.MaxDirtyAreas)]
    [InlineData(LayerLedger<Drawing>.MaxDirtyAreas + 1, 1)]
    public void Apart_areas_stay_apart_up_to_a_limit_and_are_merged_past_it(int cuts, int areas)
    {
        var many = Enumerable.Range(0, cuts).Select(i => new Drawing(new PixelRect(i * 10, 0, 5, 5))).ToList();
        drawings.Clear();
        drawings.AddRange(many);
        Frame(View);
        foreach (var d in many)
        {
            d.Rebuild(changed: d.Rect);
        }

        Frame(View);

        Assert.Equal(areas, ledger.Dirty.Count);
        Assert.All(many, d => Assert.Contains(ledger.Dirty, area => area.Intersects(d.Rect)));
    }

    [Fact]
    public void Overlapping_changes_become_one_area()
    {
        Frame(View);
        drawings[0].Rebuild(changed: new PixelRect(0, 0, 10, 10));
        drawings[1].Rebuild(changed: new PixelRect(50, 50, 10, 10));
        // This change covers 5 to 55 and bridges the two before it, which don't touch each other.
        // All three must therefore join into one area from 0 to 60.
        drawings[2].Rebuild(changed: new PixelRect(5, 5, 50, 50));

        Frame(View);

        Assert.Equal(new PixelRect(0, 0, 60, 60), Assert.Single(ledger.Dirty));
    }

    [Fact]
    public void After_invalidating_the_next_frame_redraws_everything()
    {
        Frame(View);
        ledger.Invalidate();

        Frame(View);

        Assert.True(ledger.Full);
    }

    /// <summary>
    /// One frame of the ledger: Begin with the view, a Note for each present drawing, then End. A
    /// removed drawing is noticed only because it is no longer noted.
    /// </summary>
    private void Frame(LayerView view)
    {
        ledger.Begin(view);
        foreach (var d in drawings)
        {
            ledger.Note(d, d.Version, d.Place, x => x.Rect, x => x.TakeChanges());
        }
        ledger.End();
    }

    /// <summary>A stand-in for a batch chunk: its pixels, its rebuilds and the pixels they changed.</summary>
    private sealed class Drawing(PixelRect rect)
    {
        private PixelRect changes;

        public PixelRect Rect { get; private set; } = rect;

        public int Version { get; private set; }

        public Matrix4x4 Place { get; private set; } = Matrix4x4.Identity;

        public void Rebuild(PixelRect changed)
        {
            Version++;
            // Changes add up until they are taken, so several rebuilds between two frames lose
            // nothing.
            changes = changes.Union(changed);
        }

        public void MoveTo(PixelRect moved)
        {
            Rect = moved;
            // A move leaves Version alone, so the changed Place is what tells the ledger of it.
            // The matrix only has to differ; its shift of 1 does not match the pixels moved.
            Place *= Matrix4x4.CreateTranslation(0f, 1f, 0f);
        }

        /// <summary>
        /// Reading also clears, so a change is handed over once and does not make later frames
        /// dirty again.
        /// </summary>
        public PixelRect TakeChanges()
        {
            var c = changes;
            changes = PixelRect.Empty;
            return c;
        }
    }
}
