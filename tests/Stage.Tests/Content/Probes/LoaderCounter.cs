namespace Stage.Tests.Content;

/// <summary>Counts its creation hooks and offers methods for click bindings.</summary>
public sealed class LoaderCounter : Behaviour, ILoaderTarget
{
    public int Plays;

    public int CreatedCount { get; private set; }

    public void Play() => Plays++;

    public void Skip(int count) => Plays += count;

    public void Poke()
    {
    }

    protected override void OnCreated() => CreatedCount++;
}
