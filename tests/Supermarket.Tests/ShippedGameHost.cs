namespace Supermarket.Tests;

/// <summary>The program's tests run a host over what the game ships, and nothing of the tests' own.</summary>
static class ShippedGameHost
{
    /// <summary>The program's behaviours over a copy of the shipped content.</summary>
    public static TestHost WithShippedGame(this TestHost host)
    {
        host.Assemblies.Clear();
        host.Assemblies.AddRange(Program.BehaviourAssemblies());
        return host.WithContent(Repository.Content);
    }
}
