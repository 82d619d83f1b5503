/*
 * Checks a ring of changes that several readers follow, each keeping its own cursor: the number of
 * changes written when it last looked. A reader must ask LostSince before reading, because older
 * entries are overwritten once the ring is full.
 */
using Chairside.Engine.Rendering;
using Xunit;

namespace Chairside.Engine.Tests.Rendering;

public sealed class ChangeJournalTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(9, true)]
    public void A_reader_loses_changes_only_once_more_came_than_the_ring_holds(int written, bool lost)
    {
        var journal = new ChangeJournal<int>(capacity: 4);
        for (int i = 0; i < written; i++)
        {
            journal.Note(i);
        }

        // With room for 4, a reader at 0 can still read four changes; the fifth overwrites change
        // 0, so its history is incomplete.
        Assert.Equal(lost, journal.LostSince(0));
        if (!lost)
        {
            Assert.Equal(Enumerable.Range(0, written), Read(journal, 0));
        }
    }

    [Fact]
    public void Readers_with_their_own_cursors_each_see_what_came_after_them()
    {
        var journal = new ChangeJournal<string>(capacity: 4);
        journal.Note("a");
        journal.Note("b");
        long late = journal.Written;
        journal.Note("c");
        journal.Note("d");
        journal.Note("e");

        Assert.True(journal.LostSince(0));
        // The cursor was taken at 2, so it reads entries 2 to 4, which the ring still holds.
        Assert.Equal(new[] { "c", "d", "e" }, Read(journal, late));
        Assert.Equal(new[] { "e" }, Read(journal, journal.Written - 1));
    }

    private static List<T> Read<T>(ChangeJournal<T> journal, long cursor)
    {
        var seen = new List<T>();
        for (long i = cursor; i < journal.Written; i++)
        {
            seen.Add(journal[i]);
        }
        return seen;
    }
}
