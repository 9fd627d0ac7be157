/*
 * Answers scene queries by scanning the registry's shared object list from front to back, so the
 * earliest match in the list wins. Destroyed objects stay in that list until Compact runs, which
 * is why each scan tests isDestroyed itself. Nothing is indexed, so a lookup's cost grows with the
 * number of registered objects.
 */
namespace Laneweave.Platform;

/// <summary>Finding live objects and components by type, name, path or tag, and the roots of the scene tree.</summary>
internal sealed partial class ObjectRegistry
{
    public T? FindFirst<T>(bool includeInactive)
        where T : Component
    {
        foreach (var go in objects)
        {
            if (go.isDestroyed || (!includeInactive && !go.activeInHierarchy))
            {
                continue;
            }

            var found = go.GetComponent<T>();
            // Only the one component GetComponent returns is tested; if it is a disabled
            // Behaviour, the search moves on to the next object.
            if (found is not null && (includeInactive || found is not Behaviour { enabled: false }))
            {
                return found;
            }
        }

        return null;
    }

    public T[] FindAll<T>(bool includeInactive)
        where T : Component
    {
        var result = new List<T>();
        foreach (var go in objects)
        {
            if (go.isDestroyed || (!includeInactive && !go.activeInHierarchy))
            {
                continue;
            }

            foreach (var c in go.componentList)
            {
                // Unlike FindFirst, enabled is not checked, so disabled behaviours on active
                // objects are returned too, and one object can add several matches.
                if (c is T match && !c.isDestroyed)
                {
                    result.Add(match);
                }
            }
        }

        return result.ToArray();
    }

    public GameObject? FindByName(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        // For "Canvas/Panel/Title" this is "Canvas", and "Panel/Title" is resolved below it; a
        // plain name matches at any depth.
        var first = slash < 0 ? nameOrPath : nameOrPath[..slash];
        foreach (var go in objects)
        {
            if (go.isDestroyed || !go.activeInHierarchy || go.name != first)
            {
                continue;
            }

            if (slash < 0)
            {
                return go;
            }

            // A path must start at a root. Transform.Find also returns inactive children, hence
            // the activity test; on failure the next root of the same name is tried.
            if (go.transform.parent is null && go.transform.Find(nameOrPath[(slash + 1)..]) is { } t && t.gameObject.activeInHierarchy)
            {
                return t.gameObject;
            }
        }

        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in objects)
        {
            if (!go.isDestroyed && go.activeInHierarchy && go.CompareTag(tag))
            {
                return go;
            }
        }

        return null;
    }

    public GameObject[] FindAllWithTag(string tag) =>
        objects.Where(go => !go.isDestroyed && go.activeInHierarchy && go.CompareTag(tag)).ToArray();

    /// <summary>Roots of the live scene tree, for the renderer and the UI.</summary>
    public void CollectRoots(List<GameObject> roots)
    {
        roots.Clear();
        foreach (var go in objects)
        {
            // Inactive roots are included, so callers must check activity themselves.
            if (!go.isDestroyed && go.transform.parent is null)
            {
                roots.Add(go);
            }
        }
    }
}
