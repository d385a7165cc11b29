namespace StyleDuel.Engine;

// Activation, the wake/enable/disable/destroy calls, and destruction.
public sealed partial class World
{
    /// <summary>Brings a behaviour's calls in line with its enabled flag and its object's activation.</summary>
    internal void Refresh(Behaviour b)
    {
        // A behaviour wakes once its object is active, enabled or not; it is enabled only while both hold.
        if (!b.Awake && IsOnActiveObject(b))
        {
            // While a scene or a template copy is being built, nothing wakes; the build wakes it all at the end.
            if (_wakeSuspended > 0) return;
            b.Awake = true;
            Call(b, LifecycleStep.Wake);
            if (b.Live) return;
        }
        var wanted = b.Awake && b.Enabled && IsOnActiveObject(b);
        if (wanted && !b.Live)
        {
            if (_wakeSuspended > 0) return;
            b.Live = true;
            Call(b, LifecycleStep.Enable);
            if (!b.Live) return;
            if (b.Started) Register(b);
            else if (!b.PendingStart)
            {
                b.PendingStart = true;
                _pendingStarts.Add(b);
            }
        }
        else if (!wanted && b.Live)
        {
            b.Live = false;
            Unregister(b);
            Call(b, LifecycleStep.Disable);
        }
    }

    private static bool IsOnActiveObject(Behaviour b) => !b.IsDestroyed && !b.TearingDown && b.SceneObject.ActiveInHierarchy;

    private void Register(Behaviour b)
    {
        if ((b.Calls & LifecycleCalls.Frame) != 0) _frameCalls.Add(b);
        if ((b.Calls & LifecycleCalls.FixedStep) != 0) _fixedCalls.Add(b);
        if ((b.Calls & LifecycleCalls.AfterFrame) != 0) _afterFrameCalls.Add(b);
        if ((b.Calls & LifecycleCalls.EndOfFrame) != 0) _endOfFrameCalls.Add(b);
    }

    private void Unregister(Behaviour b)
    {
        _frameCalls.Remove(b);
        _fixedCalls.Remove(b);
        _afterFrameCalls.Remove(b);
        _endOfFrameCalls.Remove(b);
    }

    /// <summary>Re-derives whether an object is active in the hierarchy after its flag or parent changed.</summary>
    internal void UpdateHierarchyActivation(SceneObject obj)
    {
        var parent = obj.Transform.Parent;
        var active = obj.ActiveSelf && (parent is null || parent.SceneObject.ActiveInHierarchy);
        if (active == obj.ActiveInHierarchyCache) return;
        SetActiveInHierarchy(obj, active);
        if (active) Activate(obj);
        else Deactivate(obj);
    }

    private static void SetActiveInHierarchy(SceneObject obj, bool parentActive)
    {
        obj.ActiveInHierarchyCache = parentActive && obj.ActiveSelf;
        foreach (var child in obj.Transform.ChildList)
            SetActiveInHierarchy(child.SceneObject, obj.ActiveInHierarchyCache);
    }

    /// <summary>
    /// Wakes and enables a subtree that became active, object by object in pre-order. An object that is
    /// deactivated by one of its own calls stops the walk, so its children wait until it is active again.
    /// </summary>
    private void Activate(SceneObject obj)
    {
        using (var components = new ListSnapshot<Component>(obj.ComponentList))
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
                if (components[i] is Behaviour { IsDestroyed: false } b) Refresh(b);
            }
        }
        using var children = new ListSnapshot<Transform>(obj.Transform.ChildList);
        for (var i = 0; i < children.Count; i++)
        {
            if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
            var child = children[i];
            // A child moved elsewhere meanwhile was woken or put to sleep by that move.
            if (child.Parent == obj.Transform && child.SceneObject.ActiveInHierarchy) Activate(child.SceneObject);
        }
    }

    /// <summary>Disables a subtree that became inactive and stops its routines.</summary>
    private void Deactivate(SceneObject obj)
    {
        if (obj.ActiveInHierarchy) return;
        using (var components = new ListSnapshot<Component>(obj.ComponentList))
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not Behaviour { IsDestroyed: false } b) continue;
                Routines.StopAll(b);
                Refresh(b);
            }
        }
        using var children = new ListSnapshot<Transform>(obj.Transform.ChildList);
        for (var i = 0; i < children.Count; i++)
            if (children[i].Parent == obj.Transform) Deactivate(children[i].SceneObject);
    }

    /// <summary>Holds back wakes while a subtree is built, then wakes what is active, in pre-order.</summary>
    internal void SuspendWake() => _wakeSuspended++;

    internal void ResumeWake(SceneObject? root)
    {
        _wakeSuspended--;
        if (_wakeSuspended > 0) return;
        if (root is not null)
        {
            if (root.ActiveInHierarchy) Activate(root);
            return;
        }
        // Copies, because a root that keeps itself across loads while waking moves from one list to the other.
        using (var sceneRoots = new ListSnapshot<SceneObject>(_sceneRoots))
        {
            for (var i = 0; i < sceneRoots.Count; i++)
                if (sceneRoots[i].ActiveInHierarchy) Activate(sceneRoots[i]);
        }
        using var persistentRoots = new ListSnapshot<SceneObject>(_persistentRoots);
        for (var i = 0; i < persistentRoots.Count; i++)
            if (persistentRoots[i].ActiveInHierarchy) Activate(persistentRoots[i]);
    }

    // ---- destruction ----

    internal void DestroyLater(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        _destroyQueue.Add(obj);
    }

    internal void DestroyComponentLater(Component component)
    {
        if (component is Transform)
        {
            Log.Error($"The transform of '{component.SceneObject.Path}' cannot be destroyed; destroy the object instead.");
            return;
        }
        if (!component.IsDestroyed) _destroyQueue.Add(component);
    }

    internal void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        var parent = obj.Transform.Parent;
        TearDown(obj);
        if (parent is null) RemoveRoot(obj);
        else
        {
            parent.ChildList.Remove(obj.Transform);
            parent.NotifyChildrenChanged();
        }
    }

    internal void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed) return;
        if (component is Transform)
        {
            DestroyComponentLater(component);
            return;
        }
        if (component is Behaviour b) TearDown(b);
        component.IsDestroyed = true;
        component.SceneObject.RemoveComponent(component);
    }

    /// <summary>Destroys an object's subtree in pre-order: disable and destroy calls, then the destroyed mark.</summary>
    private void TearDown(SceneObject obj)
    {
        obj.IsDestroyed = true;
        using (var components = new ListSnapshot<Component>(obj.ComponentList))
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour b) TearDown(b);
                components[i].IsDestroyed = true;
            }
        }
        // Children added by the destroy calls above are destroyed too.
        var children = obj.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
            TearDown(children[i].SceneObject);
        obj.ActiveInHierarchyCache = false;
    }

    private void TearDown(Behaviour b)
    {
        if (b.IsDestroyed || b.TearingDown) return;
        b.TearingDown = true;
        Routines.StopAll(b);
        if (b.Live)
        {
            b.Live = false;
            Unregister(b);
            Call(b, LifecycleStep.Disable);
        }
        b.IsDestroyed = true;
        if (b.Awake) Call(b, LifecycleStep.Destroy);
    }
}
