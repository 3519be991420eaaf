using Stage;

namespace Korvath.Generic;

/// <summary>A unit of a row that can be reordered by moving it past a neighbour.</summary>
public interface IArrangeable
{
    /// <summary>The unit's place in the row.</summary>
    int ArrangeIndex { get; set; }

    /// <summary>Whether the unit is sliding to its place.</summary>
    bool IsArranging { get; set; }

    LayoutRect ArrangeTransform { get; }

    /// <summary>Progress of the slide.</summary>
    float DeltaArrange { get; set; }
}
