using Stage;

namespace Korvath.Tests.Core.Probes;

/// <summary>A behaviour that is neither a system nor a controller.</summary>
public sealed class Plain : Behaviour
{
    public string Note = "";
}
