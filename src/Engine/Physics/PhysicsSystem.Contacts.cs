namespace Diorama;

/// <summary>The pairs the physics step tracks from one step to the next, and the enter, stay and exit callbacks they make.</summary>
public sealed partial class PhysicsSystem
{
    static ulong KeyOf(int registrationA, int registrationB) =>
        registrationA < registrationB
            ? (ulong)(uint)registrationA << 32 | (uint)registrationB
            : (ulong)(uint)registrationB << 32 | (uint)registrationA;

    void Track(int a, int b, bool trigger)
    {
        ref var p = ref shapes[a];
        ref var q = ref shapes[b];
        var key = KeyOf(p.Registration, q.Registration);
        if (pairIndex.TryGetValue(key, out var index))
        {
            pairs[index].SeenStep = step;
            return;
        }
        if (pairCount == pairs.Length)
            Array.Resize(ref pairs, pairs.Length * 2);
        // Keep the older collider first, so callbacks come in the order the colliders came to be.
        var older = p.Registration < q.Registration;
        pairs[pairCount] = new PhysicsPair
        {
            SlotA = older ? a : b,
            SlotB = older ? b : a,
            Key = key,
            SeenStep = step,
            Trigger = trigger,
        };
        pairIndex.Set(key, pairCount);
        if (slotPairsValid)
        {
            if (Math.Max(a, b) < slotPairs.Length)
            {
                slotPairs[a].Add(pairCount);
                slotPairs[b].Add(pairCount);
            }
            else
            {
                slotPairsValid = false;
            }
        }
        pairCount++;
        p.Pairs++;
        q.Pairs++;
    }

    void RemovePairAt(int index)
    {
        ref var pair = ref pairs[index];
        pairIndex.Remove(pair.Key);
        shapes[pair.SlotA].Pairs--;
        shapes[pair.SlotB].Pairs--;
        if (slotPairsValid)
        {
            Relist(pair.SlotA, index, -1);
            Relist(pair.SlotB, index, -1);
        }
        var last = --pairCount;
        if (index != last)
        {
            pairs[index] = pairs[last];
            pairIndex.Set(pairs[index].Key, index);
            if (slotPairsValid)
            {
                Relist(pairs[index].SlotA, last, index);
                Relist(pairs[index].SlotB, last, index);
            }
        }
        pairs[last] = default;
    }

    /// <summary>
    /// Puts the pairs found this step in the order of their colliders' creation, so that enter callbacks
    /// don't depend on where the colliders sit in the grid. Few pairs are new in a step.
    /// </summary>
    void OrderNewPairs(int from)
    {
        if (pairCount - from < 2)
            return;
        slotPairsValid = false;
        for (var i = from + 1; i < pairCount; i++)
        {
            var pair = pairs[i];
            var j = i - 1;
            while (j >= from && pairs[j].Key > pair.Key)
            {
                pairs[j + 1] = pairs[j];
                j--;
            }
            pairs[j + 1] = pair;
        }
        for (var i = from; i < pairCount; i++)
            pairIndex.Set(pairs[i].Key, i);
    }

    /// <summary>Carries unchanged pairs over, drops parted ones, and queues enter, stay and exit.</summary>
    void Sweep()
    {
        for (var i = 0; i < pairCount;)
        {
            ref var pair = ref pairs[i];
            if (pair.SeenStep != step)
            {
                if (shapes[pair.SlotA].MovedStep != step && shapes[pair.SlotB].MovedStep != step)
                {
                    pair.SeenStep = step;
                }
                else
                {
                    if (pair.Entered)
                        QueueSwept(pair, PhysicsEventKind.Exit);
                    RemovePairAt(i);
                    continue;
                }
            }
            QueueSwept(pair, pair.Entered ? PhysicsEventKind.Stay : PhysicsEventKind.Enter);
            pair.Entered = true;
            i++;
        }
    }

    // ---- Callbacks ------------------------------------------------------------------------------

    /// <summary>Queues an event of a pair that ends outside the sweep, asking both colliders afresh who listens.</summary>
    void Queue(in PhysicsPair pair, PhysicsEventKind kind)
    {
        ref var a = ref shapes[pair.SlotA];
        ref var b = ref shapes[pair.SlotB];
        // An event nobody would act on is not made: a crowd pressing together costs no delivery.
        if (kind == PhysicsEventKind.Stay
                ? !a.Collider!.HearsStay(pair.Trigger) && !b.Collider!.HearsStay(pair.Trigger)
                : a.Collider!.Listeners().Length == 0 && b.Collider!.Listeners().Length == 0)
            return;
        AddEvent(a, b, kind, pair.Trigger);
    }

    /// <summary>
    /// Queues an event of the sweep. A crowd's shape is in many pairs, so who listens is asked of its collider
    /// once a step: no script comes or goes while the sweep runs, as no callback does.
    /// </summary>
    void QueueSwept(in PhysicsPair pair, PhysicsEventKind kind)
    {
        ref var a = ref shapes[pair.SlotA];
        ref var b = ref shapes[pair.SlotB];
        if (Hears(ref a, kind, pair.Trigger) || Hears(ref b, kind, pair.Trigger))
            AddEvent(a, b, kind, pair.Trigger);
    }

    bool Hears(ref ColliderShape shape, PhysicsEventKind kind, bool trigger)
    {
        if (shape.HeardStep != step)
        {
            var collider = shape.Collider!;
            shape.HeardStep = step;
            shape.Listened = collider.Listeners().Length > 0;
            shape.HearsTriggerStay = collider.HearsStay(trigger: true);
            shape.HearsContactStay = collider.HearsStay(trigger: false);
        }
        if (kind != PhysicsEventKind.Stay)
            return shape.Listened;
        return trigger ? shape.HearsTriggerStay : shape.HearsContactStay;
    }

    void AddEvent(in ColliderShape a, in ColliderShape b, PhysicsEventKind kind, bool trigger)
    {
        if (eventCount == events.Length)
            Array.Resize(ref events, events.Length * 2);
        events[eventCount++] = new PhysicsEvent
        {
            A = a.Collider!,
            B = b.Collider!,
            RegistrationA = a.Registration,
            RegistrationB = b.Registration,
            Kind = kind,
            Trigger = trigger,
        };
    }

    void Dispatch()
    {
        if (dispatching)
            return;
        dispatching = true;
        try
        {
            // Callbacks may queue more (exits of what they deactivate); those are delivered in this same pass.
            for (var i = 0; i < eventCount; i++)
            {
                var e = events[i];
                Deliver(e.A, e.RegistrationA, e.B, e.Kind, e.Trigger);
                Deliver(e.B, e.RegistrationB, e.A, e.Kind, e.Trigger);
            }
        }
        finally
        {
            Array.Clear(events, 0, eventCount);
            eventCount = 0;
            dispatching = false;
        }
    }

    /// <summary>Only a collider still in the life the event was made for hears it.</summary>
    static void Deliver(Collider self, int registration, Collider other, PhysicsEventKind kind, bool trigger)
    {
        if (self.registration != registration)
            return;
        var listeners = self.Listeners();
        for (var i = 0; i < listeners.Length; i++)
        {
            var script = listeners[i];
            if (!script.live || script.destroyed)
                continue;
            try
            {
                if (trigger)
                {
                    if (script is ITriggerListener listener)
                    {
                        switch (kind)
                        {
                            case PhysicsEventKind.Enter: listener.OnTriggerEnter(other); break;
                            case PhysicsEventKind.Stay: listener.OnTriggerStay(other); break;
                            default: listener.OnTriggerExit(other); break;
                        }
                    }
                }
                else if (script is IContactListener listener)
                {
                    switch (kind)
                    {
                        case PhysicsEventKind.Enter: listener.OnContactEnter(other); break;
                        case PhysicsEventKind.Stay: listener.OnContactStay(other); break;
                        default: listener.OnContactExit(other); break;
                    }
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{script.GetType().Name}.{(trigger ? "OnTrigger" : "OnContact")}{kind} on '{script.Name}': {exception.Message}");
            }
        }
    }
}
