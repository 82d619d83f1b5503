using System.Numerics;

namespace Chairside.Engine.Core;

/// <summary>
/// A copy of a list to walk while the walk may change the list, in an array kept for the next copy on this thread:
/// copying every frame leaves no garbage. (The shared array pool lets go of idle arrays when memory runs short, so
/// it would allocate again now and then.) Dispose gives the array back, cleared so that it holds on to nothing.
/// </summary>
internal readonly struct PooledCopy<T> : IDisposable
{
    [ThreadStatic] private static Stack<T[]>? spare;

    private readonly T[] array;

    public PooledCopy(IReadOnlyList<T> source)
    {
        Count = source.Count;
        var pool = spare ??= new Stack<T[]>();
        array = pool.TryPop(out var kept) && kept.Length >= Count ? kept : new T[Math.Max(16, (int)BitOperations.RoundUpToPowerOf2((uint)Count))];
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
        spare!.Push(array);
    }
}
