using Korvath.Core;

namespace Korvath.Tests;

/// <summary>The framework's tests run a host that knows the framework's behaviours besides their own.</summary>
static class FrameworkHost
{
    public static TestHost WithFramework(this TestHost host)
    {
        host.Assemblies.Add(typeof(KorEngine).Assembly);
        return host;
    }
}
