using Korvath.Serialization;

namespace Korvath.Tests.Core.Probes;

/// <summary>A file persister of "probe.txt" that says when it creates the file, and shows what it keeps.</summary>
public sealed class FileProbe : FilePersister<ProbeRecord>
{
    public FileProbe()
        : base("probe.txt", "probe data doesnt exist, create new")
    {
    }

    public ProbeRecord Record => Data;

    public IDataSerializer? KeptSerializer => Serializer;
}
