namespace Korvath.Pretend;

/// <summary>How a receiving object is related to the object that sent an event.</summary>
public enum EventScope
{
    /// <summary>The receiving object is the sending object itself.</summary>
    Internal = 0,

    /// <summary>Any other object that is not a sibling.</summary>
    Global = 1,

    /// <summary>An object related to the sender by <see cref="PtdObject.IsSibling"/>.</summary>
    Sibling = 2,
}
