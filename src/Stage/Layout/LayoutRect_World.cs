using System.Numerics;

namespace Stage;

public sealed partial class LayoutRect
{
    Vector2 m_screenSize;
    Vector2 m_screenCentre;
    float m_screenScale = 1;

    /// <summary>Whether this is the rectangle of a root canvas, placed over the screen or its canvas's safe area.</summary>
    public bool IsScreenRoot { get; private set; }

    /// <summary>The size of the parent's rectangle; a root that is not a canvas sits in the screen.</summary>
    public Vector2 ParentSize
    {
        get
        {
            if (IsScreenRoot)
                return m_screenSize / m_screenScale;
            var parent = Node.Parent;
            if (parent != null)
                return parent.Rect.Size;
            return Node.Host?.Screen.Size ?? Vector2.Zero;
        }
    }

    /// <summary>The pivot's position relative to the parent's pivot, in the parent's units.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorReference + m_anchoredPosition;
        set => AnchoredPosition = value - AnchorReference;
    }

    /// <summary>The point of the parent's rectangle that the anchored position is measured from.</summary>
    public Vector2 AnchorReference
    {
        get
        {
            if (IsScreenRoot)
                return Vector2.Zero;
            var parentSize = ParentSize;
            var parentPivot = Node.Parent?.Rect.m_pivot ?? Vector2.Zero;
            var anchor = Vector2.Lerp(m_anchorMin, m_anchorMax, m_pivot);
            return (anchor - parentPivot) * parentSize;
        }
    }

    /// <summary>The local-to-world matrix (row vectors: world = local * matrix).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            var clock = Clock;
            var version = clock.Version;
            if (m_worldStale || m_worldVersion != version || m_worldClock != clock)
            {
                m_world = ComputeWorld();
                m_worldClock = clock;
                m_worldVersion = version;
                m_worldStale = false;
            }
            return m_world;
        }
    }

    /// <summary>The parent's local-to-world matrix; identity for a root.</summary>
    public Matrix4x4 ParentWorldMatrix => Node.Parent?.Rect.WorldMatrix ?? Matrix4x4.Identity;

    /// <summary>The pivot in world space (screen pixels).</summary>
    public Vector2 WorldPosition
    {
        get
        {
            var world = WorldMatrix;
            return new Vector2(world.M41, world.M42);
        }
        set
        {
            if (IsScreenRoot)
                return;
            Matrix4x4.Invert(ParentWorldMatrix, out var inverse);
            var local = Vector3.Transform(new Vector3(value, 0), inverse);
            LocalPosition = new Vector2(local.X, local.Y);
        }
    }

    /// <summary>The world scale, the lengths of the matrix's axes.</summary>
    public Vector2 WorldScale
    {
        get
        {
            var world = WorldMatrix;
            return new Vector2(new Vector2(world.M11, world.M12).Length(), new Vector2(world.M21, world.M22).Length());
        }
    }

    /// <summary>The world rotation about z, in degrees.</summary>
    public float WorldRotation
    {
        get
        {
            var world = WorldMatrix;
            return MathF.Atan2(world.M12, world.M11) * 180f / MathF.PI;
        }
    }

    /// <summary>Writes the four world corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        Verify.That(corners.Length >= 4, "world corners need room for four points");
        var local = LocalRect;
        var world = WorldMatrix;
        corners[0] = Transform(local.Min, world);
        corners[1] = Transform(new Vector2(local.Min.X, local.Max.Y), world);
        corners[2] = Transform(local.Max, world);
        corners[3] = Transform(new Vector2(local.Max.X, local.Min.Y), world);
    }

    public Vector2[] GetWorldCorners()
    {
        var corners = new Vector2[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>The axis-aligned bounds of the world corners.</summary>
    public Rect WorldBounds
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            GetWorldCorners(corners);
            var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    public Vector2 LocalToWorld(Vector2 local) => Transform(local, WorldMatrix);

    /// <summary>Turns a world point into this rectangle's space, relative to its pivot; false when the placement is degenerate.</summary>
    public bool TryWorldToLocal(Vector2 world, out Vector2 local)
    {
        var matrix = WorldMatrix;
        var affine = new Matrix3x2(matrix.M11, matrix.M12, matrix.M21, matrix.M22, matrix.M41, matrix.M42);
        if (!Matrix3x2.Invert(affine, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(world, inverse);
        return true;
    }

    /// <summary>Whether a world point lies inside the rectangle, rotation and scale included.</summary>
    public bool ContainsWorldPoint(Vector2 world) => TryWorldToLocal(world, out var local) && LocalRect.Contains(local);

    /// <summary>Makes this the rectangle of a root canvas over an area of the screen (in pixels) at a scale factor.</summary>
    internal void DriveByScreen(Rect area, float scale)
    {
        var screenSize = area.Size;
        if (IsScreenRoot && m_screenSize == screenSize && m_screenCentre == area.Center && m_screenScale == scale)
            return;
        IsScreenRoot = true;
        m_screenSize = screenSize;
        m_screenCentre = area.Center;
        m_screenScale = scale;
        m_anchorMin = Vector2.Zero;
        m_anchorMax = Vector2.Zero;
        m_pivot = new Vector2(0.5f, 0.5f);
        m_sizeDelta = screenSize / scale;
        m_anchoredPosition = Vector2.Zero;
        m_localScale = new Vector3(scale, scale, 1);
        m_localRotation = Vector3.Zero;
        Touch();
    }

    internal void ReleaseFromScreen()
    {
        if (!IsScreenRoot)
            return;
        IsScreenRoot = false;
        Touch();
    }

    internal Matrix4x4 CaptureWorldPlacement() => WorldMatrix;

    /// <summary>Chooses local values that put the rectangle back at a captured world placement under its current parent.</summary>
    internal void RestoreWorldPlacement(Matrix4x4 world)
    {
        if (IsScreenRoot || !Matrix4x4.Invert(ParentWorldMatrix, out var inverseParent))
            return;
        var local = world * inverseParent;
        if (!Matrix4x4.Decompose(local, out var scale, out var rotation, out var translation))
            return;
        m_localScale = new Vector3(scale.X, scale.Y, m_localScale.Z);
        m_localRotation = EulerAngles.FromQuaternion(rotation);
        Touch();
        LocalPosition = new Vector2(translation.X, translation.Y);
    }

    Matrix4x4 ComputeWorld()
    {
        if (IsScreenRoot)
        {
            return Matrix4x4.CreateScale(m_screenScale, m_screenScale, 1)
                * Matrix4x4.CreateTranslation(m_screenCentre.X, m_screenCentre.Y, 0);
        }
        var position = LocalPosition;
        // Depth plays no part in a flat layout; a depth scale of 0 would only make the matrix impossible to invert.
        var local = Matrix4x4.CreateScale(m_localScale.X, m_localScale.Y, 1)
            * Matrix4x4.CreateFromQuaternion(EulerAngles.ToQuaternion(m_localRotation))
            * Matrix4x4.CreateTranslation(position.X, position.Y, 0);
        return local * ParentWorldMatrix;
    }

    internal static Vector2 Transform(Vector2 point, Matrix4x4 matrix)
    {
        return new Vector2(
            point.X * matrix.M11 + point.Y * matrix.M21 + matrix.M41,
            point.X * matrix.M12 + point.Y * matrix.M22 + matrix.M42);
    }
}
