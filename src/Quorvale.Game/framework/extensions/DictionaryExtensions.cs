namespace VLMA.Utility;

/// <summary>Dictionary changes that tolerate a null key.</summary>
public static class DictionaryExtensions
{
    public static void RemoveIfContains<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey? key)
    {
        if (key is not null)
        {
            dictionary.Remove(key);
        }
    }
}
