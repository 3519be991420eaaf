using Korvath.Serialization;
using Stage;

namespace PrivacyPolicy;

/// <summary>
/// Keeps "privacypolicy.txt". The file is written only by <see cref="Save()"/>, when the consent is accepted;
/// saving every persister leaves it alone.
/// </summary>
public sealed class PrivacyPolicyPersister : Behaviour, IPersister<PrivacyPolicyPersisterData>
{
    const string FileName = "privacypolicy.txt";

    PrivacyPolicyPersisterData m_data = new();
    IDataSerializer? m_serializer;

    public bool FirstStart { get => m_data.m_firstStart; set => m_data.m_firstStart = value; }

    /// <summary>The file's path: the persistent-data folder joined with "privacypolicy.txt".</summary>
    public static string GetPath() => PersistentData.PathOf(FileName);

    /// <summary>
    /// Runs once at start-up, while the persistence system loads: keeps the serializer and reads the file, or creates
    /// and saves the defaults when there is none (or it could not be used and was kept aside).
    /// </summary>
    public void Init(IDataSerializer serializer)
    {
        m_serializer = serializer;
        var loaded = serializer.Load<PrivacyPolicyPersisterData>(GetPath());
        if (loaded != null)
        {
            m_data = loaded;
            return;
        }
        m_data = new PrivacyPolicyPersisterData();
        serializer.Save(m_data, GetPath());
    }

    /// <summary>Writes the record with the serializer kept at start-up.</summary>
    public void Save()
    {
        if (m_serializer == null)
        {
            Stage.Log.Error("privacy consent: the persister was never initialised; the consent is not saved");
            return;
        }
        m_serializer.Save(m_data, GetPath());
    }

    public void Save(IDataSerializer serializer)
    {
    }

    public void Reset(IDataSerializer serializer)
    {
    }

    public void StartPersister(GamePersisters persisters)
    {
    }
}
