namespace Stage.Raylib;

/// <summary>Advances of one atlas at one raster size, scaled to the size a text is drawn at; one instance is reused for every text.</summary>
sealed class AtlasAdvances : IGlyphAdvances
{
    GlyphAtlas? m_atlas;
    int m_sizeIndex;
    float m_scale;

    public void Set(GlyphAtlas atlas, int sizeIndex, float scale)
    {
        m_atlas = atlas;
        m_sizeIndex = sizeIndex;
        m_scale = scale;
    }

    public float Advance(int codepoint) => m_atlas!.GetGlyph(codepoint, m_sizeIndex).Advance * m_scale;
}
