namespace Stage;

/// <summary>Reads a sound file's length in seconds from its headers, without decoding it.</summary>
public static class AudioLength
{
    public static float Read(string path, Log log) => throw new NotImplementedException();
}
