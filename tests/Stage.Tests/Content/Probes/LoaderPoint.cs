/*
 * Tests struct values, written in content as { "X": 5, "Y": 6 }.
 */
namespace Stage.Tests.Content;

public struct LoaderPoint
{
    public float X;
    public float Y;
}
