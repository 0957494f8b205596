using System.Diagnostics.CodeAnalysis;

namespace Pandrel.Game;

/// <summary>A map that knows which of its keys was used least recently. Any thread.</summary>
public sealed class LinkedDictionary<K, V> where K : notnull
{
    // A look-up reorders the list, so there is no pure reader that a shared lock would serve.
    private readonly Lock lockslim = new();
    private readonly Dictionary<K, V> dictionary = [];

    /// <summary>The most recently used first.</summary>
    private readonly LinkedList<K> linkedList = [];

    public int Count => linkedList.Count;

    /// <summary>A copy, in no particular order.</summary>
    public V[] Values
    {
        get
        {
            lock (lockslim) return [.. dictionary.Values];
        }
    }

    public void Set(K? key, V value)
    {
        if (key is null) return;
        lock (lockslim)
        {
            Remove(key);
            dictionary[key] = value;
            linkedList.AddFirst(key);
        }
    }

    /// <summary>A hit counts as a use.</summary>
    public bool TryGet(K key, [MaybeNullWhen(false)] out V value)
    {
        lock (lockslim)
        {
            if (!dictionary.TryGetValue(key, out value)) return false;
            Set(key, value);
            return true;
        }
    }

    /// <summary>The least recently used key of a map that is not empty.</summary>
    public K GetTailKey() => linkedList.Last!.Value;

    public void Remove(K key)
    {
        lock (lockslim)
        {
            if (dictionary.Remove(key)) linkedList.Remove(key);
        }
    }

    /// <summary>Takes out the least recently used entry and returns its value.</summary>
    public V RemoveLast()
    {
        lock (lockslim)
        {
            dictionary.Remove(GetTailKey(), out var value);
            linkedList.RemoveLast();
            return value!;
        }
    }
}
