using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Korvath.Pretend;

/// <summary>
/// A saved record: an id and its string pairs in insertion order. Keys are equal ignoring case and an empty key
/// matches nothing; a key may occur more than once, and lookups of one pair take the first.
/// </summary>
public sealed class SaveObjectData
{
    public string id = "";
    public List<KVData> kv = [];

    public SaveObjectData()
    {
    }

    public SaveObjectData(string id) => this.id = id;

    public int Count() => kv.Count;

    public void Clear() => kv.Clear();

    /// <summary>Appends the pair, even when its key is there already.</summary>
    public void AddPair(KVData pair) => kv.Add(pair);

    /// <summary>Overwrites the value of the first pair with the same key, or appends the pair when there is none.</summary>
    public void InsertPair(KVData pair)
    {
        if (TryGetPair(pair.k, out var existing))
        {
            existing.v = pair.v;
            return;
        }
        kv.Add(pair);
    }

    public void RemovePair(string key)
    {
        var index = IndexOf(key);
        if (index >= 0)
            kv.RemoveAt(index);
    }

    public bool RemovePairWithValue(string key, string value)
    {
        for (var i = 0; i < kv.Count; i++)
        {
            if (kv[i].k.IsEqual(key) && kv[i].v.IsEqual(value))
            {
                kv.RemoveAt(i);
                return true;
            }
        }
        return false;
    }

    public bool TryGetPair(string key, [NotNullWhen(true)] out KVData? pair)
    {
        var index = IndexOf(key);
        pair = index >= 0 ? kv[index] : null;
        return pair != null;
    }

    public bool TryGetPairWithValue(string key, string value, [NotNullWhen(true)] out KVData? pair)
    {
        foreach (var candidate in kv)
        {
            if (candidate.k.IsEqual(key) && candidate.v.IsEqual(value))
            {
                pair = candidate;
                return true;
            }
        }
        pair = null;
        return false;
    }

    /// <summary>Appends a new pair unless a pair with an equal key and value is there already.</summary>
    public void AddPairWithValue(string key, string value)
    {
        if (!TryGetPairWithValue(key, value, out _))
            kv.Add(new KVData(key, value));
    }

    /// <summary>The first value under the key; the empty string when there is none.</summary>
    public bool TryGetString(string key, out string text)
    {
        var found = TryGetPair(key, out var pair);
        text = found ? pair!.v : "";
        return found;
    }

    /// <summary>
    /// The first value under the key as a decimal integer. False when the key is absent (the number is then -1) or
    /// its value is not an integer (the number is then 0).
    /// </summary>
    public bool TryGetInt(string key, out int number)
    {
        if (!TryGetPair(key, out var pair))
        {
            number = -1;
            return false;
        }
        return int.TryParse(pair.v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number);
    }

    /// <summary>Every value under the key, in order, as a new list.</summary>
    public List<string> GetStrings(string key)
    {
        var values = new List<string>();
        foreach (var pair in kv)
        {
            if (pair.k.IsEqual(key))
                values.Add(pair.v);
        }
        return values;
    }

    public override string ToString() => $"{id}: {string.Join(", ", kv)}";

    int IndexOf(string key)
    {
        for (var i = 0; i < kv.Count; i++)
        {
            if (kv[i].k.IsEqual(key))
                return i;
        }
        return -1;
    }
}
