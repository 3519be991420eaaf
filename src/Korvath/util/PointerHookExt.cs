using Stage;

namespace Korvath;

/// <summary>Registering pointer callbacks without doubles.</summary>
public static class PointerHookExt
{
    /// <summary>Adds <paramref name="callback"/> for <paramref name="eventType"/>; a callback already there is moved to the end, never registered twice.</summary>
    public static void AddPointerHookListener(this PointerHooks trigger, PointerKind eventType, Action<PointerData> callback)
    {
        trigger.Remove(eventType, callback);
        trigger.Add(eventType, callback);
    }
}
