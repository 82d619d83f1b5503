namespace Chairside.Engine.Rendering;

/// <summary>
/// The latest changes in a ring of fixed size. Each reader keeps its own cursor, so several can follow one journal;
/// a reader that fell further behind than the ring holds has lost changes and must look at everything instead.
/// </summary>
public sealed class ChangeJournal<T>
{
    private readonly T[] ring;

    public ChangeJournal(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        ring = new T[capacity];
    }

    public int Capacity => ring.Length;

    /// <summary>How many changes were ever noted: where a reader that has seen them all stands.</summary>
    public long Written { get; private set; }

    internal void Note(T change)
    {
        ring[Written % ring.Length] = change;
        Written++;
    }

    /// <summary>Whether changes after <paramref name="cursor"/> were overwritten before being read.</summary>
    public bool LostSince(long cursor) => Written - cursor > ring.Length;

    /// <summary>The change at <paramref name="position"/>, which must lie between a cursor that has lost nothing and <see cref="Written"/>.</summary>
    public T this[long position] => ring[position % ring.Length];
}
