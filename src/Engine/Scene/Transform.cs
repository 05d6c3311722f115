using System.Numerics;

namespace Engine;

/// <summary>
/// Where an object stands: local position, rotation and scale under a parent, with the world values
/// derived on demand. Depth is z; a more negative z is drawn nearer the viewer.
/// </summary>
public class Transform : Component
{
    internal readonly List<Transform> children = new();
    internal Transform? parent;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    bool worldDirty = true;

    /// <summary>Bumped whenever this transform or an ancestor moves; lets caches tell that they are stale.</summary>
    public int Version { get; private set; }

    public Transform? Parent => parent;
    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>The rotation under the parent. An all-zero quaternion reads as no rotation.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = IsZero(value) ? Quaternion.Identity : value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Euler angles in degrees (x, y, z), applied z, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEuler(localRotation);
        set => LocalRotation = Angles.FromEuler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                var local =
                    Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                world = parent == null ? local : local * parent.LocalToWorld;
                worldDirty = false;
            }
            return world;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out var inv);
            return inv;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = parent == null ? value : Vector3.Transform(value, parent.WorldToLocal);
    }

    /// <summary>The rotation in the world: the local turn first, then the parent's, as the world matrix has it.</summary>
    public Quaternion Rotation
    {
        get => parent == null ? localRotation : parent.Rotation * localRotation;
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.FromEuler(value);
    }

    /// <summary>The scale in the world, ignoring rotation and shear.</summary>
    public Vector3 LossyScale => parent == null ? localScale : localScale * parent.LossyScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Moves this transform under another one (or to the root), keeping its world pose when asked.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
            return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this)
                throw new InvalidOperationException($"{sceneObject.Path} cannot be its own ancestor.");
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        if (parent != null)
            parent.children.Remove(this);
        else if (sceneObject.scene != null && sceneObject.registered)
            sceneObject.scene.roots.Remove(sceneObject);
        parent = newParent;
        if (newParent != null)
        {
            newParent.children.Add(this);
            if (newParent.sceneObject.registered)
                sceneObject.scene = newParent.sceneObject.scene;
        }
        else if (sceneObject.registered)
        {
            sceneObject.scene = World.Current.ActiveScene;
            sceneObject.scene?.roots.Add(sceneObject);
        }
        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            var ps = newParent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        MarkDirty();
        if (sceneObject.registered)
            World.Current.RefreshActivation(sceneObject);
        OnParentChanged();
    }

    protected virtual void OnParentChanged() { }

    public int SiblingIndex
    {
        get => parent == null ? 0 : parent.children.IndexOf(this);
        set
        {
            if (parent == null)
                return;
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Finds a descendant by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.sceneObject.Name == part)
                {
                    next = c;
                    break;
                }
            if (next == null)
                return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p.parent)
            if (p == other)
                return true;
        return false;
    }

    internal void MarkDirty()
    {
        worldDirty = true;
        Version++;
        foreach (var c in children)
            c.MarkDirty();
    }

    static float Div(float a, float b) => b == 0 ? a : a / b;

    static bool IsZero(Quaternion q) => q.X == 0 && q.Y == 0 && q.Z == 0 && q.W == 0;

    /// <summary>Takes a template's pose. Only for a fresh copy, whose own children are fresh too, so nothing below needs marking.</summary>
    internal void CopyPoseFrom(Transform other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        worldDirty = true;
        Version++;
    }
}
