namespace Quibbly.Platform;

/// <summary>
/// Position, rotation (about the axis facing the viewer) and scale of an object, relative to its
/// parent, and its place in the object tree. World y points up.
/// </summary>
public sealed class Transform
{
    private Vector3 localPosition_;
    private Vector3 localScale_ = Vector3.One;
    private Vector3 localEuler_;
    private Transform? parent_;
    internal readonly List<Transform> children = new();

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public string name => gameObject.name;
    public Transform? parent => parent_;
    public int childCount => children.Count;
    public IReadOnlyList<Transform> Children => children;
    public Transform GetChild(int index) => children[index];
    public Transform root => parent_ == null ? this : parent_.root;

    public Vector3 localPosition { get => localPosition_; set => localPosition_ = value; }
    public Vector3 localScale { get => localScale_; set => localScale_ = value; }
    /// <summary>Rotation in degrees; only z turns a 2D picture.</summary>
    public Vector3 localEulerAngles { get => localEuler_; set => localEuler_ = value; }

    /// <summary>The local-to-world matrix of the x-y plane (row vectors: p * M).</summary>
    public Matrix3x2 LocalToWorld2D
    {
        get
        {
            var m = Matrix3x2.CreateScale(localScale_.X, localScale_.Y)
                    * Matrix3x2.CreateRotation(localEuler_.Z * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(localPosition_.X, localPosition_.Y);
            return parent_ == null ? m : m * parent_.LocalToWorld2D;
        }
    }

    public Vector3 position
    {
        get => TransformParentPoint(localPosition_);
        set
        {
            if (parent_ == null) { localPosition_ = value; return; }
            localPosition_ = parent_.InverseTransformPoint(value);
        }
    }

    private Vector3 TransformParentPoint(Vector3 p) => parent_ == null ? p : parent_.TransformPoint(p);

    /// <summary>Turns a point of this object's space into world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var xy = Vector2.Transform(new Vector2(local.X, local.Y), LocalToWorld2D);
        return new Vector3(xy, local.Z + WorldZ());
    }

    /// <summary>Turns a world point into this object's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix3x2.Invert(LocalToWorld2D, out var inv);
        var xy = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        return new Vector3(xy, world.Z - WorldZ());
    }

    private float WorldZ() => localPosition_.Z + (parent_?.WorldZ() ?? 0f);

    /// <summary>World scale, ignoring rotation.</summary>
    public Vector3 lossyScale => parent_ == null ? localScale_ : localScale_ * parent_.lossyScale;

    /// <summary>World rotation in degrees.</summary>
    public Vector3 eulerAngles
    {
        get => parent_ == null ? localEuler_ : localEuler_ + parent_.eulerAngles;
        set => localEuler_ = parent_ == null ? value : value - parent_.eulerAngles;
    }

    /// <summary>Moves this object under another parent (or to the top level).</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = false)
    {
        if (newParent == parent_) return;
        for (var p = newParent; p != null; p = p.parent_)
            if (p == this) throw new InvalidOperationException($"'{name}' cannot become a child of its own child '{newParent!.name}'");
        var world = position;
        parent_?.children.Remove(this);
        parent_ = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays) position = world;
        gameObject.OnParentChanged();
    }

    public int GetSiblingIndex() => parent_?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent_ == null) return;
        parent_.children.Remove(this);
        parent_.children.Insert(Math.Clamp(index, 0, parent_.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a path of child names such as "Panel/Close"; inactive children count.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>This object and every descendant, parents before children.</summary>
    public IEnumerable<Transform> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in children.ToArray())
            foreach (var d in c.SelfAndDescendants())
                yield return d;
    }

    /// <summary>The names from the top-level object down to this one, joined by '/'.</summary>
    public string Path => parent_ == null ? name : parent_.Path + "/" + name;

    internal void CopyLocalFrom(Transform src)
    {
        localPosition_ = src.localPosition_;
        localScale_ = src.localScale_;
        localEuler_ = src.localEuler_;
    }

    internal void DetachForDestroy()
    {
        parent_?.children.Remove(this);
        parent_ = null;
    }
}
