/*
 * Loads one ProbeRecord through the serializer it is given, holds it in Data and writes it back on
 * Save. Init comes first, since it replaces the Data object.
 */
using Korvath.Serialization;
using Stage;

namespace Korvath.Tests.Core.Probes;

/// <summary>A persister that follows the framework's convention for its own save file, and journals its calls.</summary>
public sealed class ProbePersister : Behaviour, IPersister<ProbeRecord>
{
    /// <summary>
    /// Set from the template after construction, so GetPath works out the path at each call.
    /// </summary>
    public string FileName = "probe.txt";

    public ProbeRecord Data { get; private set; } = new();

    public string GetPath() => PersistentData.PathOf(FileName);

    public void Init(IDataSerializer serializer)
    {
        Journal.Write($"{FileName}:init");
        var loaded = serializer.Load<ProbeRecord>(GetPath());
        if (loaded != null)
        {
            Data = loaded;
            return;
        }
        Stage.Log.Info("ptd data doesnt exist, create new");
        Data = new ProbeRecord();
        // Saves at once, so the file exists after a first run.
        serializer.Save(Data, GetPath());
    }

    public void StartPersister(GamePersisters persisters) => Journal.Write($"{FileName}:start");

    public void Save(IDataSerializer serializer) => serializer.Save(Data, GetPath());

    public void Reset(IDataSerializer serializer) => Journal.Write($"{FileName}:reset");
}
