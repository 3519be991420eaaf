namespace Stage.Tests.Assets;

/// <summary>
/// Pictures from outside (content sprites, the art pack, downloaded icons) mutated from shipped PNG and WebP files:
/// the header gives a size the decoder agrees with, or none; decoding gives a whole texture within its side limit or
/// none; neither ever throws.
/// </summary>
[Trait("Category", Reliability.Category)]
public sealed class ImageCodecFuzzTests
{
    const int IconSide = 1024;

    static readonly Lazy<byte[][]> s_seeds = new(ReadSeeds);

    [Fact]
    public void A_mutated_picture_decodes_to_a_whole_texture_within_its_limit_or_to_none()
    {
        Fuzz.Run("pictures (PNG, WebP)", Mutations.Of(s_seeds.Value), Decode, shortRuns: 2000, Fuzz.Print, threads: 8);
    }

    static void Decode(byte[] bytes)
    {
        var texture = ImageCodec.Decode(bytes);
        Within(texture, ImageCodec.ContentSide);
        Within(ImageCodec.DecodeWhole(bytes, IconSide), IconSide);
        if (!ImageHeader.TryRead(bytes, out var width, out var height))
            return;
        Assert.True(width > 0 && height > 0, $"the header gave {width} x {height}");
        if (texture != null)
            Assert.Equal((texture.Width, texture.Height), (width, height));
    }

    static void Within(Texture? texture, int side)
    {
        if (texture == null)
            return;
        Assert.InRange(texture.Width, 1, side);
        Assert.InRange(texture.Height, 1, side);
        Assert.Equal(texture.Width * texture.Height * 4, texture.Pixels.Length);
    }

    /// <summary>The small shipped pictures of our own and a few of the art pack's, so a run stays short.</summary>
    static byte[][] ReadSeeds()
    {
        var ours = Directory.EnumerateFiles(Path.Combine(Repository.Content, "sprites"), "*.png", SearchOption.AllDirectories)
            .Where(static f => new FileInfo(f).Length < 8 * 1024).Order(StringComparer.Ordinal).Take(12);
        var pack = Directory.EnumerateFiles(Path.Combine(Repository.NodeModules, "@lobehub", "fluent-emoji-3d", "assets"), "*.webp")
            .Where(static f => new FileInfo(f).Length < 24 * 1024).Order(StringComparer.Ordinal).Take(6);
        return [.. ours.Concat(pack).Select(File.ReadAllBytes)];
    }
}
