namespace Stage.Raylib;

/// <summary>How far the pen moves for a character, in the pixels a text is laid out in.</summary>
interface IGlyphAdvances
{
    float Advance(int codepoint);
}
