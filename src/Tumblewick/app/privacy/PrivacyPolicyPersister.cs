using Korvath.Serialization;
using Stage;
using Tumblewick.App;

namespace PrivacyPolicy;

/// <summary>
/// Keeps "privacypolicy.txt". The file is written only by <see cref="Save()"/>, when the consent is accepted;
/// saving every persister leaves it alone.
/// </summary>
public sealed class PrivacyPolicyPersister : FilePersister<PrivacyPolicyPersisterData>
{
    const string FileName = "privacypolicy.txt";

    // Before any file of these records is read, so that it is read through generated code.
    static PrivacyPolicyPersister() => RecordJson.Register(TumblewickJson.Default);

    public PrivacyPolicyPersister()
        : base(FileName)
    {
    }

    public bool FirstStart { get => Data.m_firstStart; set => Data.m_firstStart = value; }

    /// <summary>The file's path: the persistent-data folder joined with "privacypolicy.txt".</summary>
    public static string GetPath() => PersistentData.PathOf(FileName);

    /// <summary>Writes the record with the serializer kept at start-up.</summary>
    public void Save()
    {
        if (Serializer == null)
        {
            Stage.Log.Error("privacy consent: the persister was never initialised; the consent is not saved");
            return;
        }
        Serializer.Save(Data, FilePath);
    }

    /// <summary>Saving every persister leaves the consent alone: it is written only when accepted.</summary>
    public override void Save(IDataSerializer serializer)
    {
    }
}
