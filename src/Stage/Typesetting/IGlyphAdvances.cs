namespace Stage;

/// <summary>How far the pen moves for a character, in the units a text is laid out in.</summary>
interface IGlyphAdvances
{
    float Advance(int codepoint);
}
