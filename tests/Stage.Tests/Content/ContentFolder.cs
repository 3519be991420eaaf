namespace Stage.Tests.Content;

/// <summary>A temporary content folder with files written by a test, and a loader over it made on first use.</summary>
sealed class ContentFolder : IDisposable
{
    ContentLoader? m_loader;

    public ContentFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "stage-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public Log Log { get; } = new();

    public AssetStore Assets { get; private set; } = null!;

    /// <summary>The loader; files the asset store indexes (sprites, catalogues) must be written before the first use.</summary>
    public ContentLoader Loader
    {
        get
        {
            if (m_loader != null)
                return m_loader;
            Assets = new AssetStore(Root, Log);
            m_loader = new ContentLoader(Assets, new TypeRegistry([typeof(Node).Assembly, typeof(ContentFolder).Assembly]));
            Assets.Content = m_loader;
            return m_loader;
        }
    }

    public ContentFolder Write(string path, string text)
    {
        var full = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return this;
    }

    /// <summary>A real one-pixel PNG under "sprites/".</summary>
    public ContentFolder WriteSprite(string name)
    {
        var full = Path.Combine(Root, "sprites", name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, ImageCodec.EncodePng(new Texture(1, 1, [255, 0, 0, 255])));
        return this;
    }

    /// <summary>Writes a scene file and loads it.</summary>
    public IReadOnlyList<Node> Scene(string text, string name = "Test")
    {
        Write($"scenes/{name}.json", text);
        return Loader.LoadScene(name);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
