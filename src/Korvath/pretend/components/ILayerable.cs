using Stage;

namespace Korvath.Pretend;

/// <summary>A component whose object takes part in depth sorting: the lower it stands, the further in front it is drawn.</summary>
public interface ILayerable : IComponent
{
    /// <summary>The area whose bottom edge is the object's depth.</summary>
    LayoutRect LayerArea { get; }

    /// <summary>The depth: the object's y less half the layer area's height.</summary>
    float Pivot { get; }

    /// <summary>Draws the object after its siblings, in front of them.</summary>
    void SortLayer();
}
