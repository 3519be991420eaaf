using Stage;

namespace Korvath.Serialization;

/// <summary>
/// The persistent-data folder the save files live in: the data folder of the current host (the one at work on this
/// thread, see <see cref="StageHost.Current"/>). Every save-file path is this folder joined with a file name.
/// </summary>
public static class PersistentData
{
    public static DataFolder Folder => Host.Data;

    /// <summary>The log of the host the folder belongs to.</summary>
    public static Log Log => Host.Log;

    /// <summary>The folder joined with <paramref name="fileName"/> by the platform's path rule.</summary>
    public static string PathOf(string fileName) => Path.Combine(Folder.Path, fileName);

    static StageHost Host => Verify.NotNull(StageHost.Current, "the persistent-data folder belongs to a host, and no host is at work or made yet");
}
