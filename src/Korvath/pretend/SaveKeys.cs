namespace Korvath.Pretend;

/// <summary>The fixed keys and record ids of saved records.</summary>
public static class SaveKeys
{
    public static readonly string Record = "rec";
    public static readonly string ProcessedRecord = "processed_rec";
    public static readonly string Temp = "temporary";
    public static readonly string PosX = "x";
    public static readonly string PosY = "y";

    /// <summary>A prefix: the key of a component's active state is this followed by the component id.</summary>
    public static readonly string IsActive = "active";

    /// <summary>The id of the object's parent object, or the empty string for none.</summary>
    public static readonly string Parent = "parent";

    public static readonly string ColliderArea = "collider_area";
    public static readonly string StickToOther = "stick_to_other";
    public static readonly string ArrayableKey = "array_key";
    public static readonly string ArrayableValue = "array_value";
    public static readonly string ArrayableSelectKey = "select_key";
    public static readonly string LastPlayedTween = "last_tween";
    public static readonly string PoolableRelease = "pool_release";
    public static readonly string TappableIndex = "tap_idx";
    public static readonly string DragCount = "drag_count";
    public static readonly string DragCountTween = "drag_count_tween";

    /// <summary>A prefix: a canvas's dots, "x,y,colour" each, separated by ";", in stock order; hidden ones are left empty.</summary>
    public static readonly string CanvasDots = "canvas_dots";

    /// <summary>A prefix: the stock index a canvas draws next.</summary>
    public static readonly string CanvasNext = "canvas_next";

    /// <summary>A prefix: a renderer's stamps, "x,y" each, separated by ";", oldest first.</summary>
    public static readonly string RendererStamps = "stamps";
}
