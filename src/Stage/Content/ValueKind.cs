namespace Stage;

/// <summary>How a field's type is written in content files and copied by instantiation.</summary>
enum ValueKind
{
    Unsupported,
    Bool,
    Integer,
    Float,
    Double,
    String,
    Enum,
    Vector2,
    Vector3,
    Color,
    Array,
    List,
    Record,
    Node,
    Rect,
    Behaviour,
    Sprite,
    Template,
    Clip,
    Text,
    Font,
}
