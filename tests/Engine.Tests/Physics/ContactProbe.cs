/*
 * Turns each trigger or collision callback into a short text, such as "enter wall", stored with
 * the current frame number, so tests can compare order, counts and timing as plain strings.
 */
namespace CampKeeper.Engine.Tests.Physics;

/// <summary>Writes down every physics notification its object hears, with the frame it came in.</summary>
sealed class ContactProbe : Component
{
    public readonly List<(int Frame, string What)> Heard = new();
    public Collision? LastCollision;

    /// <summary>
    /// Evaluated anew on each enumeration, so it reflects whatever Heard holds by then.
    /// </summary>
    public IEnumerable<string> Events => Heard.Select(h => h.What);
    public int CountOf(string what) => Heard.Count(h => h.What == what);

    protected internal override void OnTriggerEnter(Collider other) => Note("enter " + other.Name);
    protected internal override void OnTriggerStay(Collider other) => Note("stay " + other.Name);
    protected internal override void OnTriggerExit(Collider other) => Note("exit " + other.Name);
    protected internal override void OnCollisionEnter(Collision collision) => NoteCollision("hit", collision);
    protected internal override void OnCollisionStay(Collision collision) => NoteCollision("press", collision);
    protected internal override void OnCollisionExit(Collision collision) => NoteCollision("part", collision);

    void Note(string what) => Heard.Add((Time.FrameCount, what));

    void NoteCollision(string what, Collision collision)
    {
        // Overwritten by each solid contact, the parting one included; trigger callbacks leave it
        // as it was.
        LastCollision = collision;
        Note(what + " " + collision.Collider.Name);
    }
}
