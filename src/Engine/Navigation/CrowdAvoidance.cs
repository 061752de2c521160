using System.Numerics;
using System.Runtime.CompilerServices;

namespace CampKeeper.Engine;

/// <summary>
/// Keeps agents apart. Each frame the agents are sorted into a uniform grid of buckets (copied into one array in
/// bucket order, so neighbours lie side by side in memory), and each agent looks only at the buckets around its own.
/// Toward another agent it is about to run into, it steers aside (each to its own right when head-on, so two walkers
/// pass); it does not walk into one it touches, and agents that overlap are pushed apart. The agent with the higher
/// avoidance number does all of the steering aside, the more important one keeps its line; equal numbers share it.
/// Overlaps are shared whatever the numbers (the more important agent takes at least half the push), or one
/// squeezed between two more important ones could never get out. An agent that holds its ground takes none of it.
/// </summary>
internal sealed class CrowdAvoidance
{
    // how far beyond touching an agent starts to steer around another; kept short because it sets the bucket size,
    // and so how many agents each one looks at in a packed crowd
    const float WatchRange = 0.4f;
    // only meetings this close in time are steered around
    const float LookAhead = 1f;
    // gap under which two agents count as touching and stop walking into each other
    const float ContactMargin = 0.05f;
    // the part of an overlap the more important agent moves out of
    const float SqueezeShare = 0.5f;
    const int MostContacts = 8;

    struct Body
    {
        public Vector2 Position, Velocity;
        public float Radius, Speed;
        public int Priority, Agent;
        public bool HoldsGround;
    }

    readonly record struct Contact(Vector2 Toward, float Weight, bool Solid);

    // this frame's agents in their list's order, then sorted into bucket order
    Body[] staged = [], bodies = [];
    int[] bucketStart = [], bucketOf = [];
    float bucketSize;
    int columns, rows;
    Vector2 origin;

    /// <summary>Makes room for <paramref name="count"/> agents to be staged this frame.</summary>
    public void Prepare(int count)
    {
        if (staged.Length >= count) return;
        staged = new Body[Math.Max(count, 2 * staged.Length)];
        bodies = new Body[staged.Length];
        bucketOf = new int[staged.Length];
    }

    /// <summary>
    /// Copies the agent <paramref name="index"/>th in the frame's list, with its position and desired velocity for
    /// the frame; each index is written alone, so agents may be staged side by side on worker threads.
    /// </summary>
    public void Stage(int index, NavAgent agent) => staged[index] = new Body
    {
        Position = agent.FlatPosition, Velocity = agent.DesiredVelocity, Radius = agent.Radius,
        Speed = agent.Speed, Priority = agent.AvoidancePriority, Agent = index, HoldsGround = agent.HoldsGround,
    };

    /// <summary>
    /// Sorts the first <paramref name="count"/> staged agents into bucket order. Each agent's move is then worked
    /// out by <see cref="MoveOf"/> from the sorted copy alone, so the agents can be spread over worker threads.
    /// </summary>
    public void Sort(int count, NavGrid grid)
    {
        float widest = 0f;
        for (int i = 0; i < count; i++) widest = MathF.Max(widest, staged[i].Radius);
        bucketSize = 2f * widest + WatchRange;
        origin = grid.Origin;
        columns = Math.Max(1, (int)MathF.Ceiling(grid.Width * grid.CellSize / bucketSize));
        rows = Math.Max(1, (int)MathF.Ceiling(grid.Depth * grid.CellSize / bucketSize));
        int buckets = columns * rows;
        if (bucketStart.Length < buckets + 1) bucketStart = new int[buckets + 1];

        // counting sort by bucket: count, sum up to starts, place
        Array.Clear(bucketStart, 0, buckets + 1);
        for (int i = 0; i < count; i++)
        {
            bucketOf[i] = BucketOf(staged[i].Position);
            bucketStart[bucketOf[i] + 1]++;
        }
        for (int b = 0; b < buckets; b++) bucketStart[b + 1] += bucketStart[b];
        for (int i = 0; i < count; i++) bodies[bucketStart[bucketOf[i]]++] = staged[i];
        // placing moved each start to the next bucket's start: shift back
        for (int b = buckets; b > 0; b--) bucketStart[b] = bucketStart[b - 1];
        bucketStart[0] = 0;
    }

    /// <summary>Where in the frame's list the agent <paramref name="sorted"/>th in bucket order stands.</summary>
    public int AgentAt(int sorted) => bodies[sorted].Agent;

    /// <summary>How far the agent <paramref name="self"/>th in bucket order may move this frame, from the sorted copy alone.</summary>
    public Vector2 MoveOf(int self, float dt)
    {
        ref readonly var body = ref bodies[self];
        var velocity = body.Velocity;
        // an agent under way may swerve at its own speed; one standing still is only pushed
        float swerve = velocity == Vector2.Zero ? 0f : body.Speed;
        Vector2 steer = Vector2.Zero, push = Vector2.Zero;
        Span<Contact> contacts = stackalloc Contact[MostContacts];
        int contactCount = 0;

        var position = body.Position;
        var sorted = bodies.AsSpan();
        int column = ColumnOf(position.X), row = RowOf(position.Y);
        int first = Math.Max(column - 1, 0), last = Math.Min(column + 1, columns - 1);
        for (int r = Math.Max(row - 1, 0); r <= Math.Min(row + 1, rows - 1); r++)
        {
            // the buckets of one row lie next to each other in the sorted array
            int end = bucketStart[r * columns + last + 1];
            for (int j = bucketStart[r * columns + first]; j < end; j++)
            {
                // most of the agents looked at are out of reach: that test comes first, on the fewest fields
                ref readonly var other = ref sorted[j];
                var offset = other.Position - position;
                float touching = body.Radius + other.Radius;
                float reach = touching + WatchRange;
                float distanceSq = offset.LengthSquared();
                if (distanceSq >= reach * reach || j == self) continue;
                float share = Share(body, other);
                float pushShare = body.HoldsGround || other.HoldsGround ? share : MathF.Max(share, SqueezeShare);
                if (pushShare == 0f) continue;
                float distance = MathF.Sqrt(distanceSq);

                if (distance < touching + ContactMargin)
                {
                    // on top of each other: part by index so the two go opposite ways
                    var away = distance > 1e-5f ? offset / distance : (self < j ? Vector2.UnitX : -Vector2.UnitX);
                    if (distance < touching) push -= away * ((touching - distance) * pushShare);
                    // one standing cannot step aside: nobody walks into it
                    float weight = other.Velocity == Vector2.Zero ? 1f : pushShare;
                    if (contactCount < MostContacts) contacts[contactCount++] = new Contact(away, weight, other.HoldsGround);
                }

                if (swerve == 0f || share == 0f) continue;
                var closing = velocity - other.Velocity;
                float closingSq = closing.LengthSquared();
                float approach = Vector2.Dot(offset, closing);
                if (closingSq < 1e-6f || approach <= 0f) continue;
                float meetIn = approach / closingSq;
                if (meetIn > LookAhead) continue;
                var ahead = closing / MathF.Sqrt(closingSq);
                var right = new Vector2(ahead.Y, -ahead.X);
                float miss = Vector2.Dot(offset, right);
                if (MathF.Abs(miss) >= touching) continue;
                // pass on the side the other is not on; dead ahead, keep right
                var side = miss > 1e-4f ? -right : right;
                float urgency = (1f - meetIn / LookAhead) * (1f - MathF.Abs(miss) / touching);
                steer += side * (swerve * share * urgency);
            }
        }

        var final = velocity + steer;
        float top = MathF.Max(body.Speed, velocity.Length());
        if (final.LengthSquared() > top * top) final = Vector2.Normalize(final) * top;
        // do not walk into an agent already touched (the more important one may lean on one under way, at half its
        // speed): a crowd stands instead of squeezing itself
        foreach (var contact in contacts[..contactCount])
        {
            float into = Vector2.Dot(final, contact.Toward);
            if (into > 0f) final -= contact.Toward * (into * contact.Weight);
        }
        // sliding off one may lead into another: wedged between two it must not press, it stands
        foreach (var contact in contacts[..contactCount])
            if (contact.Weight == 1f && Vector2.Dot(final, contact.Toward) > 1e-4f) final = Vector2.Zero;
        // the crowd shoving behind never presses it into a body that holds its ground
        foreach (var contact in contacts[..contactCount])
        {
            float into = Vector2.Dot(push, contact.Toward);
            if (contact.Solid && into > 0f) push -= contact.Toward * into;
        }
        float pushLength = push.Length();
        if (pushLength > body.Radius) push *= body.Radius / pushLength;
        return final * dt + push;
    }

    // how much of the giving way between two agents falls to the first
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Share(in Body self, in Body other)
    {
        if (self.HoldsGround) return 0f;
        if (other.HoldsGround) return 1f;
        return self.Priority > other.Priority ? 1f : self.Priority < other.Priority ? 0f : 0.5f;
    }

    int BucketOf(Vector2 position) => RowOf(position.Y) * columns + ColumnOf(position.X);

    int ColumnOf(float x) => Math.Clamp((int)((x - origin.X) / bucketSize), 0, columns - 1);

    int RowOf(float z) => Math.Clamp((int)((z - origin.Y) / bucketSize), 0, rows - 1);
}
