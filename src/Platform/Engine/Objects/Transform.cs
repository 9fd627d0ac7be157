using System.Numerics;

namespace Laneweave.Platform;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and the parent-child tree.
/// The world matrix is cached and rebuilt when this transform or an ancestor changes.
/// </summary>
public class Transform : Component
{
    [NotCloned]
    private readonly List<Transform> children = new(2);

    [NotCloned]
    private Transform? parentTransform;

    [NotCloned]
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;

    [NotCloned]
    private bool worldDirty = true;

    private Vector3 localPos;
    private Quaternion localRot = Quaternion.Identity;
    private Vector3 localScl = Vector3.One;

    protected internal Transform()
    {
    }

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform is not null)
            {
                t = t.parentTransform;
            }

            return t;
        }
    }

    public int childCount => children.Count;

    public Vector3 localPosition
    {
        get => localPos;
        set
        {
            localPos = value;
            MarkDirty();
        }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set
        {
            localRot = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 localScale
    {
        get => localScl;
        set
        {
            localScl = value;
            MarkDirty();
        }
    }

    public Vector3 localEulerAngles
    {
        get => Rotation.ToEuler(localRot);
        set => localRotation = Rotation.Euler(value);
    }

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set
        {
            if (parentTransform is null)
            {
                localPosition = value;
                return;
            }

            // On an axis the parent flattens to zero every local value lands on the same world spot: keep ours.
            var local = parentTransform.InverseTransformPoint(value);
            var flat = parentTransform.localScl;
            localPosition = new Vector3(flat.X == 0f ? localPos.X : local.X, flat.Y == 0f ? localPos.Y : local.Y, flat.Z == 0f ? localPos.Z : local.Z);
        }
    }

    public Quaternion rotation
    {
        get => parentTransform is null ? localRot : parentTransform.rotation * localRot;
        set => localRotation = parentTransform is null ? value : Quaternion.Inverse(parentTransform.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => Rotation.ToEuler(rotation);
        set => rotation = Rotation.Euler(value);
    }

    /// <summary>The product of the scales up the tree (exact for unrotated parents).</summary>
    public Vector3 lossyScale => parentTransform is null ? localScl : parentTransform.lossyScale * localScl;

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>Row-vector matrix: a local point times this matrix is the world point.</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
                worldMatrix = parentTransform is null ? local : local * parentTransform.localToWorldMatrix;
                worldDirty = false;
            }

            return worldMatrix;
        }
    }

    /// <summary>
    /// The inverse of <see cref="localToWorldMatrix"/>, built level by level so that a scale of zero on
    /// an axis maps that axis to zero instead of making the whole matrix singular.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            var inverseLocal = Matrix4x4.CreateTranslation(-localPos)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(localRot))
                * Matrix4x4.CreateScale(Reciprocal(localScl.X), Reciprocal(localScl.Y), Reciprocal(localScl.Z));
            return parentTransform is null ? inverseLocal : parentTransform.worldToLocalMatrix * inverseLocal;
        }
    }

    public Transform GetChild(int index) => children[index];

    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parentTransform is null)
        {
            return;
        }

        var list = parentTransform.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Moves this transform under <paramref name="newParent"/> (null for a root). With
    /// <paramref name="worldPositionStays"/> the world pose is kept, else the local values are.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (Reparent(newParent, worldPositionStays))
        {
            gameObject.world.Objects.OnParentChanged(gameObject, newParent?.gameObject);
        }
    }

    /// <summary>Moves this transform without any lifecycle call; false when the parent is already that one.</summary>
    internal bool Reparent(Transform? newParent, bool worldPositionStays)
    {
        if (ReferenceEquals(newParent, parentTransform))
        {
            return false;
        }

        for (var t = newParent; t is not null; t = t.parentTransform)
        {
            if (ReferenceEquals(t, this))
            {
                throw new InvalidOperationException($"{name} cannot become a child of its own descendant");
            }
        }

        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        parentTransform?.children.Remove(this);
        parentTransform = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            rotation = worldRot;
            position = worldPos;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
        }

        MarkDirty();
        return true;
    }

    /// <summary>
    /// A descendant by path of child names separated by "/" ("ImgLoading/TxtLoading"); inactive
    /// children are found too. Null when any step is missing.
    /// </summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0)
            {
                continue;
            }

            Transform? next = null;
            foreach (var child in current.children)
            {
                if (child.name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parentTransform)
        {
            if (ReferenceEquals(t, other))
            {
                return true;
            }
        }

        return false;
    }

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, worldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(rotation));

    /// <summary>Moves in local axes (the default) or in world axes.</summary>
    public void Translate(Vector3 delta, bool inWorldSpace = false) =>
        position += inWorldSpace ? delta : TransformDirection(delta);

    /// <summary>Rotates by Euler degrees about the local axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = localRot * Rotation.Euler(eulerDegrees);

    public void LookAt(Vector3 worldTarget) => rotation = Rotation.LookRotation(worldTarget - position, Vector3.UnitY);

    /// <summary>Attaches a freshly cloned child at the end of the list, keeping its local pose.</summary>
    internal void AdoptClone(Transform child)
    {
        child.parentTransform = this;
        children.Add(child);
        child.MarkDirty();
    }

    internal void DetachFromParent()
    {
        parentTransform?.children.Remove(this);
        parentTransform = null;
        MarkDirty();
    }

    private void MarkDirty()
    {
        // A dirty transform's descendants are dirty already.
        if (worldDirty)
        {
            return;
        }

        worldDirty = true;
        foreach (var child in children)
        {
            child.MarkDirty();
        }
    }

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    private static float Reciprocal(float scale) => scale == 0f ? 0f : 1f / scale;
}
