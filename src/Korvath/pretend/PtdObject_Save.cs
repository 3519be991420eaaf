using System.Numerics;

namespace Korvath.Pretend;

public sealed partial class PtdObject
{
    /// <summary>
    /// Runs on every save of the scene, for each saved object in scene order: writes the placement into the object's
    /// record and returns it with every pair the components wrote: the anchored position truncated toward zero, and
    /// the parent's id (empty for none), after the components that write their state only now. An object without a parent no longer sits in a collider area or on another
    /// object, so those pairs go.
    /// </summary>
    public SaveObjectData OnSave()
    {
        ComponentSystem.Run(new SavingStep(), Stage.Log);
        var position = RootTransform.AnchoredPosition;
        ObjectData.InsertPair(new KVData(SaveKeys.PosX, Truncate(position.X)));
        ObjectData.InsertPair(new KVData(SaveKeys.PosY, Truncate(position.Y)));
        ObjectData.InsertPair(new KVData(SaveKeys.Parent, Parent?.ObjectId ?? ""));
        if (Parent == null)
        {
            ObjectData.RemovePair(SaveKeys.ColliderArea);
            ObjectData.RemovePair(SaveKeys.StickToOther);
        }
        return ObjectData;
    }

    /// <summary>
    /// Runs once for a saved object at the start of its scene, with its record (empty when it has none yet): the
    /// record becomes the object's, the parent is restored (under the area a provider names), the active components
    /// read their own keys, and the position is restored last. Data that cannot be used leaves the object as placed.
    /// </summary>
    public void OnLoad(SaveObjectData data)
    {
        ObjectData = data;
        RestoreParent();
        m_activeComps.Run(new LoadedStep(), Stage.Log);
        RestorePosition();
    }

    void RestoreParent()
    {
        if (!ObjectData.TryGetString(SaveKeys.Parent, out var parentId))
            return;
        if (parentId.Length == 0)
        {
            LeaveAuthoredParent();
            return;
        }
        var parent = m_gameController?.GetObjectById(parentId);
        if (parent == null || parent == this)
        {
            Stage.Log.Warning($"ptd object {ObjectId}: saved parent {parentId} is not in the scene; the parent stays as placed");
            return;
        }
        SetParent(parent);
        var area = m_gameController!.GetProviderData<ParentAreaData>(ObjectData)?.m_area;
        if (area == null)
            return;
        if (area.Node == Node || area.Node.IsDescendantOf(Node))
        {
            Stage.Log.Warning($"ptd object {ObjectId}: saved area {area.Node.Path} lies inside the object itself; the node stays where it is");
            return;
        }
        // The world placement is kept only until the saved position, restored after the components, sets the final one.
        Node.SetParent(area.Node, keepWorldPlacement: true);
    }

    /// <summary>
    /// The object was saved with no parent. One placed inside another object was taken out of it by a drag, which
    /// moves the node to the scene's object root; it goes back there, so the saved position means what it meant.
    /// </summary>
    void LeaveAuthoredParent()
    {
        var wasInside = Parent != null;
        SetParent(null);
        var root = m_gameController?.MainRoot;
        if (!wasInside || root == null || Node.Parent == root.Node)
            return;
        if (root.Node == Node || root.Node.IsDescendantOf(Node))
        {
            Stage.Log.Warning($"ptd object {ObjectId}: the object root {root.Node.Path} lies inside the object itself; the node stays where it is");
            return;
        }
        Node.SetParent(root.Node, keepWorldPlacement: true);
    }

    void RestorePosition()
    {
        var hasX = ObjectData.TryGetInt(SaveKeys.PosX, out var x);
        var hasY = ObjectData.TryGetInt(SaveKeys.PosY, out var y);
        if (hasX && hasY)
        {
            RootTransform.AnchoredPosition = new Vector2(x, y);
            return;
        }
        // A position left out is an object never saved; one that is there but unreadable is worth a line.
        if (IsUnreadable(SaveKeys.PosX) || IsUnreadable(SaveKeys.PosY))
            Stage.Log.Warning($"ptd object {ObjectId}: saved position ({Saved(SaveKeys.PosX)}, {Saved(SaveKeys.PosY)}) is not a pair of integers; the object stays as placed");
    }

    bool IsUnreadable(string key) => ObjectData.TryGetPair(key, out _) && !ObjectData.TryGetInt(key, out _);

    string Saved(string key) => ObjectData.TryGetString(key, out var text) ? $"\"{text}\"" : "none";

    static int Truncate(float value) => (int)value;
}
