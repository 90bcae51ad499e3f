using System.Numerics;

namespace Nestavale.Platform.Core;

/// <summary>
/// Position, rotation and scale of a scene object, local to its parent. World values are
/// derived from the parent chain and kept until a local value of this transform or of one of
/// its parents changes; rotations are quaternions, angles in the editor-friendly helpers are degrees.
/// </summary>
public sealed class Transform
{
    // Which derived world values are kept. The cache is safe because every change to local values or
    // to the parent chain clears this transform and its whole subtree, and a value is kept only while
    // the parent's value it came from is kept: a kept value always equals a fresh recursive one.
    const byte MatrixKept = 1, PositionKept = 2, RotationKept = 4, InverseKept = 8;

    readonly List<Transform> children = new();
    readonly WorldChanges changes;
    Transform? parent;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    byte kept;
    Matrix4x4 world, worldInverse;
    bool worldInvertible;
    Vector3 worldPosition;
    Quaternion worldRotation;

    internal Transform(SceneObject owner, WorldChanges changes)
    {
        Object = owner;
        this.changes = changes;
    }

    public SceneObject Object { get; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (Same(localPosition, value)) return;
            localPosition = value;
            Moved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (Same(localRotation, value)) return;
            localRotation = value;
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (Same(localScale, value)) return;
            localScale = value;
            Moved();
        }
    }

    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    public int SiblingIndex
    {
        get => parent is null ? Object.RootIndex : parent.children.IndexOf(this);
        set
        {
            if (parent is null) return;
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
        }
    }

    /// <summary>Moves this object under <paramref name="newParent"/> (null = scene root).</summary>
    public void SetParent(Transform? newParent, bool keepWorld = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException("An object cannot become its own descendant.");
        var before = LocalToWorld;
        bool wasActive = Object.ActiveInHierarchy;
        if (parent is null) Object.Scene?.RemoveRoot(Object);
        else parent.children.Remove(this);
        parent = newParent;
        if (parent is null) Object.Scene?.AddRoot(Object);
        else
        {
            parent.children.Add(this);
            Object.MoveToScene(parent.Object.Scene);
        }
        Moved();
        changes.Structure++;
        if (keepWorld)
        {
            var parentWorld = parent?.LocalToWorld ?? Matrix4x4.Identity;
            Matrix4x4.Invert(parentWorld, out var inv);
            var local = before * inv;
            if (Matrix4x4.Decompose(local, out var s, out var r, out var t))
            {
                LocalScale = s;
                LocalRotation = Quaternion.Normalize(r);
                LocalPosition = t;
            }
        }
        Object.HierarchyActivationChanged(wasActive);
    }

    /// <summary>Local-to-world matrix (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if ((kept & MatrixKept) != 0) return world;
            var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
            var m = parent is null ? local : local * parent.LocalToWorld;
            if (MayKeep(MatrixKept))
            {
                world = m;
                kept |= MatrixKept;
            }
            return m;
        }
    }

    /// <summary>
    /// The scale in the world: the local scales multiplied up the chain of parents (exact unless a
    /// parent is both turned and scaled unevenly, when no single scale describes the result).
    /// </summary>
    public Vector3 LossyScale => parent is null ? LocalScale : LocalScale * parent.LossyScale;

    /// <summary>World-to-local matrix: the inverse of <see cref="LocalToWorld"/>; false when the object is scaled flat.</summary>
    internal bool TryGetWorldToLocal(out Matrix4x4 worldToLocal)
    {
        if ((kept & InverseKept) != 0)
        {
            worldToLocal = worldInverse;
            return worldInvertible;
        }
        bool invertible = Matrix4x4.Invert(LocalToWorld, out worldToLocal);
        // the inverse is kept only beside the matrix it inverts, so both are cleared together
        if ((kept & MatrixKept) != 0)
        {
            worldInverse = worldToLocal;
            worldInvertible = invertible;
            kept |= InverseKept;
        }
        return invertible;
    }

    public Vector3 Position
    {
        get
        {
            if (parent is null) return localPosition;
            if ((kept & PositionKept) != 0) return worldPosition;
            var p = Vector3.Transform(localPosition, parent.LocalToWorld);
            if (MayKeep(MatrixKept))
            {
                worldPosition = p;
                kept |= PositionKept;
            }
            return p;
        }
        set
        {
            if (parent is null) { LocalPosition = value; return; }
            parent.TryGetWorldToLocal(out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            if ((kept & RotationKept) != 0) return worldRotation;
            // the own turn comes first, then the parent's (Concatenate(a, b) applies a, then b)
            var r = parent is null ? localRotation : Quaternion.Normalize(Quaternion.Concatenate(localRotation, parent.Rotation));
            if (MayKeep(RotationKept))
            {
                worldRotation = r;
                kept |= RotationKept;
            }
            return r;
        }
        set => LocalRotation = parent is null ? value : Quaternion.Normalize(Quaternion.Concatenate(value, Quaternion.Inverse(parent.Rotation)));
    }

    /// <summary>Rotation as Euler angles in degrees (x pitch, y yaw, z roll), applied roll, pitch, then yaw; read back in 0..360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => AnglesOf(LocalRotation);
        set => LocalRotation = Euler(value);
    }

    /// <summary>The world rotation as Euler angles in degrees, as <see cref="LocalEulerAngles"/> gives them.</summary>
    public Vector3 EulerAngles
    {
        get => AnglesOf(Rotation);
        set => Rotation = Euler(value);
    }

    /// <summary>
    /// The angles <see cref="Euler(Vector3)"/> turns back into <paramref name="q"/>, each in 0..360.
    /// Looking straight up or down, yaw and roll turn about the same axis: the roll is then 0.
    /// </summary>
    public static Vector3 AnglesOf(Quaternion q)
    {
        // the rotation applied to column vectors is yaw · pitch · roll; its elements give the angles back
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(q));
        float sinPitch = Math.Clamp(-m.M32, -1f, 1f);
        float pitch = MathF.Asin(sinPitch), yaw, roll;
        if (MathF.Abs(sinPitch) < 0.99999f)
        {
            yaw = MathF.Atan2(m.M31, m.M33);
            roll = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            yaw = MathF.Atan2(-m.M13, m.M11);
            roll = 0f;
        }
        return new Vector3(Degrees(pitch), Degrees(yaw), Degrees(roll));
    }

    static float Degrees(float radians)
    {
        float d = radians / Deg % 360f;
        return d < 0f ? d + 360f : d;
    }

    public static Quaternion Euler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Deg, degrees.X * Deg, degrees.Z * Deg);

    public static Quaternion Euler(float x, float y, float z) => Euler(new Vector3(x, y, z));

    const float Deg = MathF.PI / 180f;

    /// <summary>The object's forward axis in the world. Forward is +Z.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>Moves along the object's own axes.</summary>
    public void Translate(Vector3 localOffset) => Position += Vector3.Transform(localOffset, Rotation);

    /// <summary>Turns the object so that its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target, Vector3? up = null)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-10f) return;
        Rotation = LookRotation(Vector3.Normalize(dir), up ?? Vector3.UnitY);
    }

    /// <summary>The rotation whose forward (+Z) is <paramref name="forward"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-10f) r = Vector3.Cross(Vector3.UnitX, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    internal List<Transform> Children => children;
    internal WorldChanges Changes => changes;

    /// <summary>
    /// Counts the times this transform's world values were cleared: a value derived from
    /// <see cref="LocalToWorld"/> while <see cref="HasKeptWorld"/> holds stays right while the count is unchanged.
    /// </summary>
    internal long WorldVersion { get; private set; }

    /// <summary>Whether <see cref="LocalToWorld"/> is kept (false for a destroyed object, which follows its old parent live).</summary>
    internal bool HasKeptWorld => (kept & MatrixKept) != 0;

    /// <summary>Finds a direct child by object name.</summary>
    public Transform? Find(string name)
    {
        foreach (var c in children) if (c.Object.Name == name) return c;
        return null;
    }

    /// <summary>A destroyed object has left its parent's children, so a parent's move would not reach it: it keeps nothing.</summary>
    internal void Destroyed() => Forget();

    void Moved()
    {
        changes.Moves++;
        Forget();
    }

    // Nothing is kept under a transform that keeps nothing, so the walk stops there: a second move in
    // the same frame costs nothing however large the subtree.
    void Forget()
    {
        if (kept == 0) return;
        kept = 0;
        WorldVersion++;
        for (int i = 0; i < children.Count; i++) children[i].Forget();
    }

    bool MayKeep(byte parentValue) => !Object.IsDestroyed && (parent is null || (parent.kept & parentValue) != 0);

    static bool Same(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y) &&
        BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    static bool Same(Quaternion a, Quaternion b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y) &&
        BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z) &&
        BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);
}
