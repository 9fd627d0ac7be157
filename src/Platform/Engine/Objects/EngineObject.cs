namespace Laneweave.Platform;

/// <summary>
/// Base of everything that lives in the scene: game objects and their components.
/// A destroyed object compares equal to null (with == and !=), so stale references
/// held by scripts read as "gone" instead of acting on a dead object; use
/// <c>is null</c> only where a real null test is meant.
/// </summary>
public abstract class EngineObject
{
    private string objectName = "";

    public virtual string name
    {
        get => objectName;
        set => objectName = value ?? "";
    }

    /// <summary>True once the object has been destroyed (at the end of the frame of the call).</summary>
    internal bool isDestroyed { get; set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aGone = a is null || a.isDestroyed;
        var bGone = b is null || b.isDestroyed;
        if (aGone || bGone)
        {
            return aGone && bGone;
        }

        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>Identity, so a destroyed object still works as a dictionary key.</summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{objectName} ({GetType().Name})";

    /// <summary>Destroys a game object (with its children) or a component at the end of this frame.</summary>
    public static void Destroy(EngineObject? obj) => World.Current.Objects.Destroy(obj, 0f);

    /// <summary>Destroys after <paramref name="delaySeconds"/> of scaled time.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds) => World.Current.Objects.Destroy(obj, delaySeconds);

    /// <summary>Destroys at once; for editors of templates and for tests, not for scripts in a frame.</summary>
    public static void DestroyImmediate(EngineObject? obj) => World.Current.Objects.DestroyNow(obj);

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        var go = obj switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (go is null)
        {
            return;
        }

        go.transform.root.gameObject.survivesSceneLoad = true;
    }

    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false) =>
        TemplateCloner.Clone(original, parent, worldPositionStays);

    public static GameObject Instantiate(GameObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        var clone = TemplateCloner.Clone(original, parent, false, position, rotation);
        return clone;
    }

    /// <summary>Clones a component's object and returns the clone's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null)
        where T : Component
    {
        var map = TemplateCloner.CloneWithMap(original.gameObject, parent, false, null, null);
        return (T)map[original];
    }

    /// <summary>The first loaded component of the type, active ones only unless asked.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : Component => World.Current.Objects.FindFirst<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false)
        where T : Component => World.Current.Objects.FindAll<T>(includeInactive);
}
