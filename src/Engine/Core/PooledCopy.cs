using System.Buffers;

namespace Chairside.Engine.Core;

/// <summary>
/// A copy of a list to walk while the walk may change the list, in an array lent by the shared pool: copying
/// every frame leaves no garbage. Dispose gives the array back (cleared, so it holds on to nothing).
/// </summary>
internal readonly struct PooledCopy<T> : IDisposable
{
    private readonly T[] array;

    public PooledCopy(IReadOnlyList<T> source)
    {
        Count = source.Count;
        array = ArrayPool<T>.Shared.Rent(Math.Max(Count, 1));
        if (source is List<T> list)
        {
            list.CopyTo(array);
        }
        else
        {
            for (int i = 0; i < Count; i++)
            {
                array[i] = source[i];
            }
        }
    }

    public int Count { get; }

    public ReadOnlySpan<T> Items => array.AsSpan(0, Count);

    public void Dispose()
    {
        Array.Clear(array, 0, Count);
        ArrayPool<T>.Shared.Return(array);
    }
}
