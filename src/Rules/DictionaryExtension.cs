namespace Timberkeep.Rules;

public static class DictionaryExtension
{
    /// <summary>Adds or replaces the value under a key, and returns it.</summary>
    public static TValue Upsert<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue value) => dictionary[key] = value;

    /// <summary>Adds an item to the list under a key, starting the list if need be.</summary>
    public static void Append<TKey, TItem>(this IDictionary<TKey, List<TItem>> dictionary, TKey key, TItem item)
    {
        if (!dictionary.TryGetValue(key, out List<TItem>? items))
        {
            items = dictionary[key] = [];
        }

        items.Add(item);
    }
}
