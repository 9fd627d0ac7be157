/*
 * Turns changes of parent, active flag, enabled flag and destruction into calls of the scripts'
 * hooks. RefreshHierarchy walks a tree and RefreshBehaviour compares each script's recorded state
 * with the wanted one, calling a hook only for a difference. Newly enabled scripts wait in
 * pendingStart until RunStarts, and the per-frame passes skip them until then. Destroy only queues
 * a target with a due time; ProcessDestroys passes due ones to DestroyNow. Hooks can change the
 * tree in the middle of a walk, so loops go by index and state is read again after a hook.
 */
namespace Laneweave.Platform;

/// <summary>The scripts' hooks as objects wake, change parent or active flag, start, run each frame and are destroyed.</summary>
internal sealed partial class ObjectRegistry
{
    /// <summary>Brings a freshly built or cloned tree to life: wakes and enables its scripts.</summary>
    public void WakeTree(GameObject root)
    {
        if (root.isAsset)
        {
            return;
        }

        TrackTree(root);

        // The whole tree is active before the first hook runs, so a root's Awake finds its children.
        SetActiveFlags(root);
        // The flags are already set, so no change is seen here; Awake and OnEnable still run
        // because RefreshBehaviour goes by each script's own awoken and enabledState.
        RefreshHierarchy(root);
    }

    public void OnParentChanged(GameObject go, GameObject? newParent)
    {
        // Becoming a root (null parent) keeps the present mark; only a parent of the other kind
        // switches the tree between template data and live.
        if (newParent is not null && newParent.isAsset != go.isAsset)
        {
            go.SetAssetTree(newParent.isAsset);
            if (!go.isAsset)
            {
                TrackTree(go);
            }
        }

        RefreshHierarchy(go);
    }

    /// <summary>Recomputes the active-in-hierarchy flag below <paramref name="go"/> and runs the hooks that follow.</summary>
    public void RefreshHierarchy(GameObject go)
    {
        var parent = go.transform.parent;
        var active = go.activeSelf && (parent is null || parent.gameObject.activeInHierarchy);
        var changed = active != go.activeInHierarchy;
        go.activeInHierarchy = active;
        if (go.isAsset)
        {
            return;
        }

        // Clearing a script's enabled flag goes straight to RefreshBehaviour and skips this stop,
        // so only deactivating the object ends its sequences here.
        if (changed && !active)
        {
            world.Coroutines.StopAllOn(go);
        }

        var list = go.componentList;
        // Count is read on each turn, so a script appended by a hook is reached too; one already
        // in the right state gets no second call.
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is Behaviour b)
            {
                RefreshBehaviour(b);
            }
        }

        var t = go.transform;
        // NextChild does the stepping: with children A, B, C, if A's hook moves A out, B slides to
        // index 0 and i stays 0, so B isn't skipped.
        for (var i = 0; i < t.childCount;)
        {
            var child = t.GetChild(i);
            RefreshHierarchy(child.gameObject);
            i = NextChild(t, i, child);
        }
    }

    /// <summary>Runs Awake, OnEnable or OnDisable so the script's state matches its object and flag.</summary>
    public void RefreshBehaviour(Behaviour b)
    {
        if (b.isDestroyed || b.gameObject.isAsset)
        {
            return;
        }

        var live = b.gameObject.activeInHierarchy;
        if (live && !b.awoken)
        {
            // Set before the call, so a refresh triggered from inside Awake can't run Awake again.
            b.awoken = true;
            Invoke(b, static s => s.CallAwake(), "Awake");
            // Awake may have destroyed the script or deactivated its object, in which case
            // OnEnable must not follow.
            live = !b.isDestroyed && b.gameObject.activeInHierarchy;
        }

        var shouldEnable = live && b.enabled;
        if (shouldEnable == b.enabledState)
        {
            return;
        }

        // Recorded before the hook runs: if OnEnable sets enabled to false, the nested refresh
        // sees true against false and calls OnDisable.
        b.enabledState = shouldEnable;
        if (shouldEnable)
        {
            // Disabling and enabling again before the first Start leaves one queue entry, not two.
            if (!b.started && !b.queuedForStart)
            {
                b.queuedForStart = true;
                pendingStart.Add(b);
            }

            Invoke(b, static s => s.CallOnEnable(), "OnEnable");
        }
        else
        {
            Invoke(b, static s => s.CallOnDisable(), "OnDisable");
        }
    }

    public void RunStarts()
    {
        // The list may grow during the loop: a script enabled by another's Start is appended and
        // started in this same pass.
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            // Cleared even when Start is skipped, so a script disabled while waiting is queued
            // again the next time it is enabled.
            b.queuedForStart = false;
            if (b.enabledState && !b.started && !b.isDestroyed)
            {
                b.started = true;
                Invoke(b, static s => s.CallStart(), "Start");
            }
        }

        pendingStart.Clear();
    }

    public void RunUpdates() => RunHook(updates, static s => s.CallUpdate(), "Update");

    public void RunLateUpdates() => RunHook(lateUpdates, static s => s.CallLateUpdate(), "LateUpdate");

    public void RunFixedUpdates() => RunHook(fixedUpdates, static s => s.CallFixedUpdate(), "FixedUpdate");

    public void SendApplicationPause(bool paused)
    {
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            // Disabled scripts are told as well; having woken is enough.
            if (b.awoken && !b.isDestroyed)
            {
                try
                {
                    b.CallOnApplicationPause(paused);
                }
                catch (Exception e)
                {
                    LogHookFailure(b, "OnApplicationPause", e);
                }
            }
        }
    }

    public void Destroy(EngineObject? target, float delay)
    {
        if (target is null || target.isDestroyed)
        {
            return;
        }

        // A negative delay counts as zero. At time 10 a delay of 2.5 falls due at 12.5. A target
        // may be queued twice, as DestroyNow ignores one already destroyed.
        pendingDestroy.Add((target, world.Time.time + Math.Max(0f, delay)));
    }

    public void ProcessDestroys()
    {
        // One compacting pass (removing each due entry shifted the rest: quadratic when thousands go at
        // once); destroys asked by OnDestroy land at the end and are reached in the same pass.
        var kept = 0;
        for (var i = 0; i < pendingDestroy.Count; i++)
        {
            var entry = pendingDestroy[i];
            if (entry.At <= world.Time.time)
            {
                DestroyNow(entry.Target);
            }
            else
            {
                // With A due, B later and C due, B moves to slot 0, kept ends at 1 and the two
                // entries after it are cut. Since kept never passes i, only entries already read
                // are overwritten.
                pendingDestroy[kept++] = entry;
            }
        }

        pendingDestroy.RemoveRange(kept, pendingDestroy.Count - kept);
    }

    public void DestroyNow(EngineObject? target)
    {
        switch (target)
        {
            case null:
                return;
            case { isDestroyed: true }:
                return;
            case GameObject go:
                DestroyTree(go);
                return;
            // Must come before the Component case, which would match a transform too and detach it
            // from its object.
            case Transform t:
                Log.Error($"Can't destroy the transform of '{t.name}'; destroy its object instead");
                return;
            case Component c:
                DestroyComponent(c);
                return;
        }
    }

    /// <summary>Destroys every root not marked to survive scene loads.</summary>
    public void DestroySceneObjects()
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.isDestroyed && go.transform.parent is null && !go.survivesSceneLoad)
            {
                DestroyTree(go);
            }
        }

        // Timed destroys of surviving objects stay queued.
        pendingDestroy.RemoveAll(p => p.Target.isDestroyed);
    }

    /// <summary>
    /// Unlike DestroySceneObjects, this ignores survivesSceneLoad and drops every queued destroy.
    /// </summary>
    public void DestroyEverything()
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.isDestroyed && go.transform.parent is null)
            {
                DestroyTree(go);
            }
        }

        pendingDestroy.Clear();
        Compact();
    }

    /// <summary>
    /// The index to visit after <paramref name="visited"/>, found at <paramref name="i"/>: its hooks may
    /// have moved it (or an earlier sibling) out, and the next sibling then sits at <paramref name="i"/>.
    /// </summary>
    private static int NextChild(Transform parent, int i, Transform visited) =>
        i < parent.childCount && ReferenceEquals(parent.GetChild(i), visited) ? i + 1 : i;

    private static void SetActiveFlags(GameObject go)
    {
        var parent = go.transform.parent;
        // Set before the children are visited, because each child reads its parent's flag.
        go.activeInHierarchy = go.activeSelf && (parent is null || parent.gameObject.activeInHierarchy);
        for (var i = 0; i < go.transform.childCount; i++)
        {
            SetActiveFlags(go.transform.GetChild(i).gameObject);
        }
    }

    private void DestroyTree(GameObject go)
    {
        // Two passes, so OnDisable has gone through the whole tree before the first OnDestroy.
        // Detaching comes last, which lets the hooks still reach the parent.
        DisableTree(go);
        EndTree(go);
        go.transform.DetachFromParent();
    }

    private void DisableTree(GameObject go)
    {
        world.Coroutines.StopAllOn(go);

        // By index: an OnDisable may add or remove scripts on its own object.
        var list = go.componentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is Behaviour { enabledState: true } b)
            {
                b.enabledState = false;
                Invoke(b, static s => s.CallOnDisable(), "OnDisable");
            }
        }

        var t = go.transform;
        for (var i = 0; i < t.childCount;)
        {
            var child = t.GetChild(i);
            DisableTree(child.gameObject);
            i = NextChild(t, i, child);
        }
    }

    private void EndTree(GameObject go)
    {
        var t = go.transform;
        for (var i = 0; i < t.childCount;)
        {
            // Children end before their parent's own scripts, so in a parent's OnDestroy they
            // already compare equal to null.
            var child = t.GetChild(i);
            EndTree(child.gameObject);
            i = NextChild(t, i, child);
        }

        var list = go.componentList;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c is Behaviour { awoken: true } b && !b.isDestroyed)
            {
                Invoke(b, static s => s.CallOnDestroy(), "OnDestroy");
            }

            // Marked only after the hook, so a script doesn't read as gone during its own
            // OnDestroy.
            c.isDestroyed = true;
        }

        go.isDestroyed = true;
    }

    private void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            world.Coroutines.StopAll(b);
            if (b.enabledState)
            {
                b.enabledState = false;
                Invoke(b, static s => s.CallOnDisable(), "OnDisable");
            }

            if (b.awoken)
            {
                Invoke(b, static s => s.CallOnDestroy(), "OnDestroy");
            }
        }

        c.isDestroyed = true;
        // The owner reference stays set; the component only leaves the object's list.
        c.gameObject.DetachComponent(c);
    }

    private void RunHook(List<Behaviour> list, Action<Behaviour> hook, string hookName)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            // Checked right before each call, since an earlier script's hook in this pass may have
            // disabled or destroyed this one.
            if (b.enabledState && b.started && !b.isDestroyed)
            {
                Invoke(b, hook, hookName);
            }
        }
    }

    private static void Invoke(Behaviour b, Action<Behaviour> hook, string hookName)
    {
        try
        {
            hook(b);
        }
        catch (Exception e)
        {
            LogHookFailure(b, hookName, e);
        }
    }

    private static void LogHookFailure(Behaviour b, string hookName, Exception e) =>
        Log.Error($"{b.GetType().Name}.{hookName} on '{b.name}' failed: {e}");
}
