using Stage;

namespace Korvath.Serialization;

/// <summary>
/// The persistent-data folder the save files live in, known once the engine (or the persistence system) has
/// started on its host. Every save-file path is this folder joined with a file name.
/// </summary>
public static class PersistentData
{
    static DataFolder? s_folder;
    static Log? s_log;

    public static DataFolder Folder => Verify.NotNull(s_folder, NotKnown);

    /// <summary>The log of the host the folder belongs to.</summary>
    public static Log Log => Verify.NotNull(s_log, NotKnown);

    /// <summary>The folder joined with <paramref name="fileName"/> by the platform's path rule.</summary>
    public static string PathOf(string fileName) => Path.Combine(Folder.Path, fileName);

    /// <summary>Makes the host's data folder the one save files go to, and its log the one their problems go to.</summary>
    public static void Use(StageHost host)
    {
        s_folder = host.Data;
        s_log = host.Log;
    }

    const string NotKnown = "the persistent-data folder is not known until the engine or the persistence system has started";
}
