using Raylib_cs;

namespace Stage.Raylib;

/// <summary>A clip's sound as one audio output loaded it, or the note that it could not.</summary>
sealed class LoadedSound(object owner, Sound sound, bool valid)
{
    public object Owner { get; } = owner;

    public Sound Sound { get; } = sound;

    public bool Valid { get; } = valid;
}
