/*
 * Takes behaviours from creation through activation, first frame and updates to removal, and
 * carries out object destruction. A new behaviour is activated at once, or queued while a build is
 * open until the outermost build ends. Activation puts an enabled one in the start queue and, if
 * it has its own update, in the update list. RunUpdates skips whatever has not started, so
 * RunStarts must come first for a new behaviour to update in the same frame. Destroy requests wait
 * for SweepDestroys.
 */
using Quillmoss.Platform.Loop;

namespace Quillmoss.Platform.Objects;

/// <summary>Calls the behaviour steps in the engine's order and sweeps destroyed objects at the end of a frame.</summary>
public sealed class Lifecycle
{
    private readonly List<Behaviour> behaviours = new(1024);

    // Only enabled behaviours of active objects that have an OnFrame of their own; pooled objects that sleep cost nothing.
    private readonly List<Behaviour?> updating = new(512);
    /// <summary>
    /// Null slots left in updating; above zero, RunUpdates closes them after its pass.
    /// </summary>
    private int vacated;
    private readonly List<Behaviour> pendingAwake = new(256);
    private readonly List<Behaviour> startQueue = new(256);
    private readonly List<SceneObject> pendingDestroy = new(64);
    private int buildDepth;

    /// <summary>
    /// Includes disabled behaviours, and destroyed ones until Compact runs; those still waiting for
    /// OnCreated are not counted.
    /// </summary>
    public int BehaviourCount => behaviours.Count;

    internal void BeginBuild() => buildDepth++;

    /// <summary>Ends a build; the outermost end runs every queued creation step, in creation order.</summary>
    internal void EndBuild()
    {
        if (--buildDepth > 0)
        {
            return;
        }

        // Depth is already zero here, so a behaviour that OnCreated adds activates immediately
        // unless OnCreated opens a build of its own.
        for (var i = 0; i < pendingAwake.Count; i++)
        {
            Activate(pendingAwake[i]);
        }

        pendingAwake.Clear();
    }

    internal void OnBehaviourAdded(Behaviour behaviour)
    {
        if (buildDepth > 0)
        {
            pendingAwake.Add(behaviour);
        }
        else
        {
            Activate(behaviour);
        }
    }

    private void Activate(Behaviour b)
    {
        // One build can queue a behaviour twice, when it is added and when its object is switched
        // on; awoken lets only the first entry through. On an inactive object nothing happens
        // until OnActiveChanged brings it back here.
        if (b.destroyed || b.awoken || !b.Owner.IsActivated)
        {
            return;
        }

        b.awoken = true;
        b.hasUpdate = UpdateOverrides.Has(b.GetType());
        behaviours.Add(b);
        b.OnCreated();
        // OnCreated may have disabled, deactivated or destroyed the behaviour, so its state is
        // read again.
        if (b.Enabled && !b.destroyed && b.Owner.IsActivated)
        {
            Enable(b);
        }
    }

    private void Enable(Behaviour b)
    {
        // Together with the check in Disable, this keeps OnActivated and OnDeactivated strictly
        // alternating.
        if (b.enableNotified)
        {
            return;
        }

        b.enableNotified = true;
        if (b.hasUpdate && b.updateSlot < 0)
        {
            b.updateSlot = updating.Count;
            updating.Add(b);
        }

        if (!b.started && !b.inStartQueue)
        {
            b.inStartQueue = true;
            startQueue.Add(b);
        }

        b.OnActivated();
    }

    private void Disable(Behaviour b)
    {
        if (!b.enableNotified)
        {
            return;
        }

        b.enableNotified = false;
        if (b.updateSlot >= 0)
        {
            // Nulling rather than removing keeps the other updateSlot values valid and lets a
            // behaviour be disabled in the middle of RunUpdates without shifting entries under the
            // loop.
            updating[b.updateSlot] = null;
            b.updateSlot = -1;
            vacated++;
        }

        b.OnDeactivated();
    }

    internal void OnActiveChanged(Behaviour b, bool active)
    {
        if (!active)
        {
            Disable(b);
        }
        else if (!b.awoken)
        {
            if (buildDepth > 0)
            {
                pendingAwake.Add(b);
            }
            else
            {
                Activate(b);
            }
        }
        else if (b.Enabled)
        {
            Enable(b);
        }
    }

    internal void OnEnabledChanged(Behaviour b)
    {
        if (!b.awoken || !b.Owner.IsActivated)
        {
            return;
        }

        if (b.Enabled)
        {
            Enable(b);
        }
        else
        {
            Disable(b);
        }
    }

    /// <summary>OnFirstFrame for every behaviour that is active, enabled and not yet started, including ones created by a OnFirstFrame.</summary>
    internal void RunStarts()
    {
        for (var i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            if (b.destroyed || b.started)
            {
                b.inStartQueue = false;
                continue;
            }

            b.inStartQueue = false;
            if (!b.IsRunning)
            {
                // Switched off before its first frame (a pooled object): enabling it again queues it anew.
                continue;
            }

            b.started = true;
            b.OnFirstFrame();
        }

        startQueue.Clear();
    }

    internal void RunUpdates()
    {
        // Taken once, so a behaviour enabled during the pass lands beyond it and waits for the
        // next call; one switched off and on again is not updated twice.
        var count = updating.Count;
        for (var i = 0; i < count; i++)
        {
            var b = updating[i];
            if (b != null && b.started && b.IsRunning)
            {
                b.OnFrame();
            }
        }

        if (vacated > 0)
        {
            CloseGaps();
        }
    }

    // Keeps the order of those that stay, so updates run in the order the behaviours were last enabled.
    private void CloseGaps()
    {
        // For [A, null, C], A keeps slot 0, C moves from 2 to 1, and the leftover entry at index 2
        // is cut off.
        var kept = 0;
        for (var i = 0; i < updating.Count; i++)
        {
            var b = updating[i];
            if (b == null)
            {
                continue;
            }

            b.updateSlot = kept;
            updating[kept++] = b;
        }

        updating.RemoveRange(kept, updating.Count - kept);
        vacated = 0;
    }

    internal void RequestDestroy(SceneObject target)
    {
        if (target.IsDestroyed || target.IsDestroyPending)
        {
            return;
        }

        target.IsDestroyPending = true;
        pendingDestroy.Add(target);
    }

    /// <summary>Makes every requested destroy take effect.</summary>
    internal void SweepDestroys()
    {
        if (pendingDestroy.Count == 0)
        {
            return;
        }

        // Count is read on each turn, so destroys requested by an OnRemoved join this same sweep.
        for (var i = 0; i < pendingDestroy.Count; i++)
        {
            DestroyNow(pendingDestroy[i]);
        }

        pendingDestroy.Clear();
        Compact();
    }

    internal void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        // Detached first, because DestroyTree clears only the child lists of objects it destroys
        // and would leave this one in its parent's.
        target.Transform.SetParent(null, true);
        DestroyTree(target);
    }

    private void DestroyTree(SceneObject target)
    {
        for (var i = 0; i < target.Transform.ChildCount; i++)
        {
            DestroyTree(target.Transform.GetChild(i).Owner);
        }

        for (var i = 0; i < target.components.Count; i++)
        {
            if (target.components[i] is Behaviour b)
            {
                if (target.IsActivated)
                {
                    Disable(b);
                }

                // A behaviour whose OnCreated never ran gets no OnRemoved either.
                if (b.awoken)
                {
                    b.OnRemoved();
                }

                b.destroyed = true;
                Sequences.StopAll(b);
            }

            target.components[i].OnComponentDestroyed();
        }

        // Set after the component loop because it turns IsActivated false, which would make the
        // loop skip Disable.
        target.IsDestroyed = true;
        target.IsDestroyPending = false;
        target.Transform.DetachChildrenForDestroy();
        Scenes.Unregister(target);
    }

    /// <summary>
    /// Kept apart from DestroyNow so that callers can destroy while walking the object list by
    /// index.
    /// </summary>
    internal void Compact()
    {
        behaviours.RemoveAll(static b => b.destroyed);
        Scenes.CompactObjects();
    }

    /// <summary>
    /// Calls no behaviour steps; ResetAll destroys the objects beforehand.
    /// </summary>
    internal void Clear()
    {
        behaviours.Clear();
        updating.Clear();
        vacated = 0;
        pendingAwake.Clear();
        startQueue.Clear();
        pendingDestroy.Clear();
        buildDepth = 0;
    }
}
