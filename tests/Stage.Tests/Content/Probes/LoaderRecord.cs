/*
 * Nests data and a node reference, so loading and copying must reach inside objects.
 */
namespace Stage.Tests.Content;

public sealed class LoaderRecord
{
    public string Name = "";
    public int Count;
    public Node? Target;
    public List<int> Values = [];
}
