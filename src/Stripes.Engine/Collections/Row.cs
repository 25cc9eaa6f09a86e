using System.Runtime.CompilerServices;

namespace Stripes.Engine.Collections;

/// <summary>
/// A growing row of items on a plain array, for the lists a match walks every frame (routines, events,
/// glides): reads and writes go straight to the array, without the checks a <see cref="List{T}"/> makes
/// on every access. A field of its owner, never copied: it is a struct so that the owner reaches the array
/// directly.
/// </summary>
public struct Row<T>
{
    private T[] items;
    private int count;

    public Row(int capacity) => items = new T[capacity];

    public readonly int Count => count;

    /// <summary>The items, in the order they were added.</summary>
    public readonly Span<T> Items => items.AsSpan(0, count);

    public readonly ref T this[int index] => ref items[index];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(T item)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, Math.Max(4, count * 2));
        }

        items[count++] = item;
    }

    /// <summary>Takes the last item off; false when there is none.</summary>
    public bool TryPop(out T item)
    {
        if (count == 0)
        {
            item = default!;
            return false;
        }

        item = items[--count];
        items[count] = default!;
        return true;
    }

    /// <summary>Takes the item at the index out, the later ones moving up.</summary>
    public void RemoveAt(int index)
    {
        count--;
        Array.Copy(items, index + 1, items, index, count - index);
        items[count] = default!;
    }

    public readonly int IndexOf(T item) => Array.IndexOf(items, item, 0, count);

    /// <summary>Keeps the first <paramref name="kept"/> items and lets go of the rest.</summary>
    public void Truncate(int kept)
    {
        Array.Clear(items, kept, count - kept);
        count = kept;
    }
}
