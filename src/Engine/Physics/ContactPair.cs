namespace CampKeeper.Engine;

/// <summary>Two colliders in contact, from the step they met until they part. Recycled once ended.</summary>
internal sealed class ContactPair
{
    // set by Begin before the pair is used; a recycled pair holds no collider
    public Collider A = null!, B = null!;
    /// <summary>The next contact in A's chain and in B's chain.</summary>
    public ContactPair? NextOfA, NextOfB;
    public bool IsTrigger;
    /// <summary>True once enter was delivered: only such a contact owes an exit.</summary>
    public bool Entered;
    public bool Ended;
    /// <summary>The last physics step in which the two were found touching.</summary>
    public int LastStep;
    /// <summary>The notifications either side listens for, as of the last step they were found touching.</summary>
    public PhysicsCallback Heard;
    /// <summary>What each side is told about the other in collision notifications; made on first need and kept with the pair.</summary>
    Collision? aboutA, aboutB;

    public void Begin(Collider a, Collider b, bool isTrigger)
    {
        A = a;
        B = b;
        IsTrigger = isTrigger;
        Entered = Ended = false;
    }

    public void Release()
    {
        A = B = null!; // none until Begin takes the pair again
        NextOfA = NextOfB = null;
        aboutA?.Describe(null);
        aboutB?.Describe(null);
    }

    /// <summary>The side that is not <paramref name="side"/>.</summary>
    public Collider Other(Collider side) => side == A ? B : A;

    /// <summary>The next contact in the chain of <paramref name="side"/>.</summary>
    public ContactPair? Next(Collider side) => side == A ? NextOfA : NextOfB;

    public void SetNext(Collider side, ContactPair? next)
    {
        if (side == A) NextOfA = next;
        else NextOfB = next;
    }

    /// <summary>True when a side listened for the phase's notification at the last step they touched.</summary>
    public bool IsHeard(int phase) => (Heard & CallbackOf(phase)) != 0;

    /// <summary>Tells both sides, each naming the other; the phase is 0 for enter, 1 for stay, 2 for exit.</summary>
    public void Notify(int phase)
    {
        var callback = CallbackOf(phase);
        if (!IsTrigger)
        {
            (aboutA ??= new Collision()).Describe(A);
            (aboutB ??= new Collision()).Describe(B);
        }
        Tell(A, B, aboutB, callback);
        Tell(B, A, aboutA, callback);
    }

    PhysicsCallback CallbackOf(int phase) =>
        (PhysicsCallback)((int)(IsTrigger ? PhysicsCallback.TriggerEnter : PhysicsCallback.CollisionEnter) << phase);

    static void Tell(Collider self, Collider other, Collision? aboutOther, PhysicsCallback callback)
    {
        if ((self.HeardHere & callback) != 0) PhysicsCallbacks.Send(self.GameObject, callback, other, aboutOther);
        if ((self.HeardOnBody & callback) != 0 && self.Body != null) PhysicsCallbacks.Send(self.Body.GameObject, callback, other, aboutOther);
    }
}
