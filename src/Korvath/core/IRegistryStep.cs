namespace Korvath.Core;

/// <summary>
/// One step a registry runs on each of its parts. Steps are structs handed over by value, so a step run every
/// frame allocates nothing; its name is read only to log a part that failed.
/// </summary>
public interface IRegistryStep<in T>
{
    /// <summary>The step as a failure names it, such as "UpdateSystem".</summary>
    string Name { get; }

    void Run(T part);
}
