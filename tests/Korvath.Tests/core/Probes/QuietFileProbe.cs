using Korvath.Serialization;

namespace Korvath.Tests.Core.Probes;

/// <summary>A file persister of "quiet.txt" that creates its file without a word.</summary>
public sealed class QuietFileProbe : FilePersister<ProbeRecord>
{
    public QuietFileProbe()
        : base("quiet.txt")
    {
    }
}
