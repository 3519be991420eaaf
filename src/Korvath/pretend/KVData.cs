using System.Globalization;

namespace Korvath.Pretend;

/// <summary>One saved key-value pair; numbers are kept as decimal text.</summary>
public sealed class KVData
{
    public string k = "";
    public string v = "";

    public KVData()
    {
    }

    public KVData(string key)
        : this(key, "")
    {
    }

    public KVData(string key, string value)
    {
        k = key;
        v = value;
    }

    public KVData(string key, int value)
        : this(key, Text(value))
    {
    }

    /// <summary>Replaces the value with the number's decimal text.</summary>
    public void Add(int value) => v = Text(value);

    /// <summary>Replaces the value.</summary>
    public void Add(string value) => v = value;

    public override string ToString() => $"{k}={v}";

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
