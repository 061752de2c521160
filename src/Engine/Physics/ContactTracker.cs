namespace CampKeeper.Engine;

/// <summary>
/// Remembers which colliders touch and turns each step's findings into enter, stay and exit notifications.
/// Every enter is followed by exactly one exit: when the pair parts, or at once when a side leaves the world.
/// </summary>
internal sealed class ContactTracker
{
    const int Enter = 0, Stay = 1, Exit = 2;

    readonly List<ContactPair> pairs = new();
    readonly Stack<ContactPair> spare = new();
    ContactPair? delivering;
    bool exitAfterDelivery;
    int step;

    /// <summary>Number of contacts being tracked.</summary>
    public int Count { get; private set; }

    public void BeginStep() => step++;

    /// <summary>Records that the two touch in this step.</summary>
    public void Touch(Collider a, Collider b, bool isTrigger)
    {
        var pair = Find(a, b);
        if (pair == null)
        {
            pair = spare.Count > 0 ? spare.Pop() : new ContactPair();
            pair.Begin(a, b, isTrigger);
            pairs.Add(pair);
            Link(a, pair);
            Link(b, pair);
            Count++;
        }
        pair.LastStep = step;
        pair.Heard = a.HeardHere | a.HeardOnBody | b.HeardHere | b.HeardOnBody;
    }

    /// <summary>The contact of the two, looked up in the shorter of their chains (a collider has few).</summary>
    static ContactPair? Find(Collider a, Collider b)
    {
        if (a.ContactCount > b.ContactCount) (a, b) = (b, a);
        for (var pair = a.FirstContact; pair != null; pair = pair.Next(a))
            if (pair.Other(a) == b) return pair;
        return null;
    }

    /// <summary>Exits of the contacts that parted come first (leaving before arriving), then enters and stays in the order the contacts began.</summary>
    public void Deliver()
    {
        int count = pairs.Count;
        for (int i = 0; i < count; i++)
            if (!pairs[i].Ended && pairs[i].LastStep != step) End(pairs[i]);

        for (int i = 0; i < count; i++)
        {
            var pair = pairs[i];
            if (pair.Ended) continue;
            int phase = pair.Entered ? Stay : Enter;
            pair.Entered = true;
            // the pair was touched this step, so what it heard then is current: nobody listening, nothing to tell
            if (!pair.IsHeard(phase)) continue;
            delivering = pair;
            pair.Notify(phase);
            delivering = null;
            // a side that left during its own notification still lets the other side hear it first
            if (exitAfterDelivery)
            {
                exitAfterDelivery = false;
                pair.Notify(Exit);
            }
        }
        Compact();
    }

    /// <summary>Ends every contact of a collider that leaves the world.</summary>
    public void EndAll(Collider collider)
    {
        while (collider.FirstContact != null) End(collider.FirstContact);
    }

    /// <summary>Forgets every contact without notifying anyone (the scene is gone).</summary>
    public void Clear()
    {
        foreach (var pair in pairs)
        {
            Forget(pair.A);
            Forget(pair.B);
            pair.Release();
            spare.Push(pair);
        }
        pairs.Clear();
        Count = 0;
    }

    void End(ContactPair pair)
    {
        pair.Ended = true;
        Count--;
        Unlink(pair.A, pair);
        Unlink(pair.B, pair);
        if (!pair.Entered) return;
        if (pair == delivering) exitAfterDelivery = true;
        else pair.Notify(Exit);
    }

    static void Link(Collider side, ContactPair pair)
    {
        pair.SetNext(side, side.FirstContact);
        side.FirstContact = pair;
        side.ContactCount++;
    }

    static void Unlink(Collider side, ContactPair pair)
    {
        var next = pair.Next(side);
        if (side.FirstContact == pair) side.FirstContact = next;
        else
        {
            var before = side.FirstContact;
            while (before != null && before.Next(side) != pair) before = before.Next(side);
            before?.SetNext(side, next);
        }
        side.ContactCount--;
    }

    static void Forget(Collider side)
    {
        if (side == null) return;
        side.FirstContact = null;
        side.ContactCount = 0;
    }

    void Compact()
    {
        int write = 0;
        for (int read = 0; read < pairs.Count; read++)
        {
            var pair = pairs[read];
            if (!pair.Ended) { pairs[write++] = pair; continue; }
            pair.Release();
            spare.Push(pair);
        }
        pairs.RemoveRange(write, pairs.Count - write);
    }
}
