namespace Stage;

/// <summary>Bad content: names the file, the node path and the field, so the author can mend it.</summary>
public sealed class ContentException(string file, string nodePath, string field, string problem)
    : Exception(Format(file, nodePath, field, problem))
{
    public string File { get; } = file;

    public string NodePath { get; } = nodePath;

    public string Field { get; } = field;

    public string Problem { get; } = problem;

    static string Format(string file, string nodePath, string field, string problem)
    {
        var where = file;
        if (nodePath.Length > 0)
            where += ": " + nodePath;
        if (field.Length > 0)
            where += ": " + field;
        return where + ": " + problem;
    }
}
