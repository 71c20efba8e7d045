using System.Numerics;

namespace Ironbell.Platform;

/// <summary>
/// A node of the scene: name, hierarchy, local transform, shown flag and components.
/// Positions are in world units, y up; a rotation of identity faces +z.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private SceneObject? parent;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 world = Matrix4x4.Identity;
    private bool worldDirty = true;
    // PERF: a walking customer reads its parent's inverse and rotation twice a frame; both are
    // kept until something above or at this object moves, exactly as they would be computed.
    private Matrix4x4 inverseWorld;
    private bool inverseDirty = true;
    private Quaternion worldRotation;
    private bool rotationDirty = true;
    // The inverse of the world rotation, which a child turned to a world rotation reads; it is
    // marked with the rotation, and computed only after the rotation it inverts. The inverses and
    // the forward axis are marked only with what they are made of, so while one is kept, so is that.
    private Quaternion inverseRotation;
    private bool inverseRotationDirty = true;
    // The world position is kept apart from the matrix: it reads neither this object's rotation
    // nor its scale, so turning on the spot (a walking customer faces its goal every frame)
    // leaves it as it was.
    private Vector3 worldPosition;
    private bool positionDirty = true;
    // The forward axis of the world rotation, kept with it.
    private Vector3 forward;
    private bool forwardDirty = true;
    // The last direction turned to and the rotation that faces it: walking straight at a goal,
    // a customer often faces the very same direction as the frame before.
    private Vector3 lookedAlong;
    private Quaternion lookRotation;
    private bool looked;
    // The last rotation given and its normal form, as a turn to the same heading gives it again.
    private Quaternion rotationGiven;
    private Quaternion rotationNormal;
    private bool rotationWasGiven;
    // Whether a child has kept its matrices or position (read through this object's matrix), or
    // its rotation (read through this object's rotation), since this object last marked them:
    // while none has, a move or a turn here has nothing below to mark.
    private bool childPlaced;
    private bool childTurned;
    // Kept as it changes, as the frame asks it of every stepped component.
    private bool shownInHierarchy = true;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
    }

    public Scene Scene { get; }
    public string Name { get; set; }

    /// <summary>
    /// Set by the scene's builder: this object and everything under it never move once built, so
    /// the renderer may merge their shapes. Shown flags and material colours may still change.
    /// </summary>
    public bool isStatic;

    /// <summary>True when this object or one of its parents is static.</summary>
    public bool StaticInHierarchy => isStatic || (parent?.StaticInHierarchy ?? false);
    public bool Destroyed { get; internal set; }
    public SceneObject? Parent => parent;
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own shown flag, regardless of its parents.</summary>
    public bool activeSelf { get; private set; } = true;

    /// <summary>Shown, and every parent shown.</summary>
    public bool ActiveInHierarchy => shownInHierarchy;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }
        activeSelf = value;
        RefreshShown();
        Scene.HierarchyChanged();
        activeChanged?.Invoke();
    }

    // Works out anew whether this object is shown in the hierarchy, after its flag or its parent
    // changed, and below it as far as the answer changes.
    private void RefreshShown()
    {
        var shown = activeSelf && (parent?.shownInHierarchy ?? true);
        if (shown == shownInHierarchy)
        {
            return;
        }
        shownInHierarchy = shown;
        Scene.ShownChanged();
        foreach (var child in children)
        {
            child.RefreshShown();
        }
    }

    /// <summary>Fired when the object's own shown flag changes, after it has.</summary>
    public ChangeEvent OnActiveChanged => activeChanged ??= new ChangeEvent();

    private ChangeEvent? activeChanged;

    /// <summary>The object's place among its parent's children, later ones drawn over earlier ones; -1 for a root.</summary>
    public int SiblingIndex => parent is null ? -1 : parent.children.IndexOf(this);

    /// <summary>Moves the object to the given place among its parent's children.</summary>
    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            return;
        }
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
        Scene.HierarchyChanged();
    }

    /// <summary>Moves the object after its siblings, so it is drawn over them.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (!SameBits(value, localPosition))
            {
                localPosition = value;
                MarkMoved();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (!rotationWasGiven || !SameBits(value, rotationGiven))
            {
                rotationGiven = value;
                rotationNormal = Quaternion.Normalize(value);
                rotationWasGiven = true;
            }
            var normal = rotationNormal;
            if (!SameBits(normal, localRotation))
            {
                localRotation = normal;
                MarkTurned();
            }
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix4x4.CreateScale(localScale)
                    * Matrix4x4.CreateFromQuaternion(localRotation)
                    * Matrix4x4.CreateTranslation(localPosition);
                world = parent is null ? local : local * parent.PlacedBelow();
                worldDirty = false;
            }
            return world;
        }
    }

    public Vector3 Position
    {
        get
        {
            if (positionDirty)
            {
                worldPosition = worldDirty ? WorldTranslation() : world.Translation;
                positionDirty = false;
            }
            return worldPosition;
        }
        set => LocalPosition = parent is null ? value : Vector3.Transform(value, parent.InverseWorldMatrix);
    }

    public Quaternion Rotation
    {
        get
        {
            if (parent is null)
            {
                rotationDirty = false;
                return localRotation;
            }
            if (rotationDirty)
            {
                parent.childTurned = true;
                worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
                rotationDirty = false;
            }
            return worldRotation;
        }
        set => LocalRotation = parent is null ? value : parent.InverseRotation * value;
    }

    private Quaternion InverseRotation
    {
        get
        {
            if (inverseRotationDirty)
            {
                inverseRotation = Quaternion.Inverse(Rotation);
                inverseRotationDirty = false;
            }
            return inverseRotation;
        }
    }

    // The last row of the world matrix without the rest of it, by the same operations: the last row
    // of scale times rotation times translation is the position with any -0 made +0 (as the
    // products with the rows above give it), and the parent's matrix turns it as its product does.
    // A rotation that is not finite spoils that row, so it takes the whole matrix.
    private Vector3 WorldTranslation()
    {
        if (!IsFinite(localRotation))
        {
            return WorldMatrix.Translation;
        }
        var row = new Vector3(localPosition.X + 0f, localPosition.Y + 0f, localPosition.Z + 0f);
        if (parent is null)
        {
            return row;
        }
        var turned = Vector4.Transform(new Vector4(row, 1f), parent.PlacedBelow());
        return new Vector3(turned.X, turned.Y, turned.Z);
    }

    // The world matrix, read by a child that keeps what it makes of it.
    private Matrix4x4 PlacedBelow()
    {
        childPlaced = true;
        return WorldMatrix;
    }

    private Matrix4x4 InverseWorldMatrix
    {
        get
        {
            if (inverseDirty)
            {
                inverseWorld = Inverse(WorldMatrix);
                inverseDirty = false;
            }
            return inverseWorld;
        }
    }

    public Vector3 Forward
    {
        get
        {
            if (forwardDirty)
            {
                forward = Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, Rotation));
                forwardDirty = false;
            }
            return forward;
        }
    }

    public Vector3 Right => Vector3.Normalize(Vector3.Transform(Vector3.UnitX, Rotation));
    public Vector3 Up => Vector3.Normalize(Vector3.Transform(Vector3.UnitY, Rotation));

    /// <summary>Re-parents; with worldPositionStays the world placement is kept, else the local one.</summary>
    public void SetParent(SceneObject? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
        {
            return;
        }
        for (var p = newParent; p is not null; p = p.parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
            }
        }
        // The world placement is read only when it is to be kept.
        var (worldPos, worldRot, worldScale) = worldPositionStays ? (Position, Rotation, LossyScale) : default;
        parent?.children.Remove(this);
        if (parent is null)
        {
            Scene.RemoveRoot(this);
        }
        parent = newParent;
        Scene.HierarchyChanged();
        if (parent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            parent.children.Add(this);
        }
        RefreshShown();
        MarkDirty();
        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = worldScale / parentScale;
            Rotation = worldRot;
            Position = worldPos;
        }
    }

    /// <summary>The world scale, ignoring shear.</summary>
    public Vector3 LossyScale => parent is null ? localScale : localScale * parent.LossyScale;

    /// <summary>Turns the object so its forward axis points at target, keeping it upright.</summary>
    public void LookAt(Vector3 target)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f)
        {
            return;
        }
        var along = Vector3.Normalize(dir);
        if (!looked || !SameBits(along, lookedAlong))
        {
            lookRotation = LookRotation(along);
            lookedAlong = along;
            looked = true;
        }
        Rotation = lookRotation;
    }

    public static Quaternion LookRotation(Vector3 forward)
    {
        var up = MathF.Abs(Vector3.Dot(forward, Vector3.UnitY)) > 0.999f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        var trueUp = Vector3.Cross(forward, right);
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            trueUp.X, trueUp.Y, trueUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    // A builder run for every customer passes its `new` component instead: the generic form
    // makes each one through the runtime's activator.
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        Scene.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>The first T on this object or a descendant, depth first; with activeOnly, hidden branches are skipped.</summary>
    public T? GetComponentInChildren<T>(bool activeOnly = false) where T : class
    {
        if (activeOnly && !activeSelf)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(activeOnly);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool activeOnly = false) where T : class
    {
        var result = new List<T>();
        CollectComponents(result, activeOnly);
        return result;
    }

    public SceneObject? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                return child;
            }
            var deeper = child.FindChild(name);
            if (deeper is not null)
            {
                return deeper;
            }
        }
        return null;
    }

    internal void DetachForDestroy()
    {
        parent?.children.Remove(this);
        if (parent is null)
        {
            Scene.RemoveRoot(this);
        }
        parent = null;
        RefreshShown();
        Scene.HierarchyChanged();
    }

    internal void CollectSelfAndDescendants(List<SceneObject> into)
    {
        into.Add(this);
        foreach (var child in children)
        {
            child.CollectSelfAndDescendants(into);
        }
    }

    private void CollectComponents<T>(List<T> into, bool activeOnly) where T : class
    {
        if (activeOnly && !activeSelf)
        {
            return;
        }
        foreach (var c in components)
        {
            if (c is T t)
            {
                into.Add(t);
            }
        }
        foreach (var child in children)
        {
            child.CollectComponents(into, activeOnly);
        }
    }

    // A child keeps something cached only while its parent does (a child's rotation reads its
    // parent's, its matrices and position read its parent's matrix), so a parent with nothing
    // cached has children with nothing cached and need not visit them.
    private void MarkDirty()
    {
        if (worldDirty && inverseDirty && rotationDirty && positionDirty)
        {
            return;
        }
        positionDirty = true;
        MarkTurned();
    }

    // This object's place changed, or a parent's, and no rotation: the matrices and positions
    // here and below. A rotation reads no position, so the rotations stay as they were.
    private void MarkMoved()
    {
        if (worldDirty && inverseDirty && positionDirty)
        {
            return;
        }
        worldDirty = true;
        inverseDirty = true;
        positionDirty = true;
        if (!childPlaced)
        {
            return;
        }
        childPlaced = false;
        foreach (var child in children)
        {
            child.MarkMoved();
        }
    }

    // This object's rotation changed: everything it keeps but its position, and everything below it.
    private void MarkTurned()
    {
        if (!IsFinite(localRotation))
        {
            positionDirty = true;
        }
        if (worldDirty && inverseDirty && rotationDirty)
        {
            return;
        }
        worldDirty = true;
        inverseDirty = true;
        rotationDirty = true;
        inverseRotationDirty = true;
        forwardDirty = true;
        if (!childPlaced && !childTurned)
        {
            return;
        }
        childPlaced = false;
        childTurned = false;
        foreach (var child in children)
        {
            child.MarkDirty();
        }
    }

    private static bool IsFinite(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    // Bit for bit, so that -0 and +0 or two NaNs are told apart as the matrices would be.
    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    private static bool SameBits(Quaternion a, Quaternion b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z)
        && BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);

    private static Matrix4x4 Inverse(Matrix4x4 m) => Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;

    public override string ToString() => Name;
}
