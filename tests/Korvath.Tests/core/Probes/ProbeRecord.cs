namespace Korvath.Tests.Core.Probes;

/// <summary>A save record with a string, a number and a list.</summary>
public sealed class ProbeRecord
{
    public string m_language = "en";
    public int m_count;
    public List<string> m_names = [];
}
