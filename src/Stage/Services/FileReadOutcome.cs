namespace Stage;

/// <summary>How reading a whole file ended; the two failures are told apart because only one of them may be moved.</summary>
public enum FileReadOutcome
{
    Read,
    Missing,

    /// <summary>Something that is not a file to read: a link, a pipe, a device, a socket, or one larger than the limit.</summary>
    Unusable,

    /// <summary>A file that could be good but cannot be read now (permission, a failing disk, a folder in its place).</summary>
    Unreadable,
}
