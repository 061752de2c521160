/*
 * Compares SpatialGrid with brute force on a few hundred random boxes. The grid is built once from
 * the placements, then its pairs and its area queries are each checked against a test of every
 * box. Seeds make each case repeatable.
 */
using System.Numerics;

namespace CampKeeper.Engine.Tests.Physics;

public class SpatialGridTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_grid_finds_every_overlapping_pair_with_a_body_once_and_answers_area_queries(int seed)
    {
        var random = new Random(seed);
        var placements = new List<Placement>();
        // One body is shared by all placements that have one, since the expected pairs depend only
        // on whether it is null.
        var body = new Rigidbody();
        // about one in three has a body; pairs of two without one are never reported
        void Add(Vector3 center, Vector3 size, bool? bodied = null) => placements.Add(new Placement
        {
            Broad = new Bounds(center - size / 2f, center + size / 2f),
            Body = bodied ?? random.Next(3) == 0 ? body : null,
        });
        Vector3 Anywhere() => new((float)random.NextDouble() * 60f - 30f, (float)random.NextDouble() * 2f, (float)random.NextDouble() * 60f - 30f);

        // small things, long fences, a bullet's path and two plates far larger than a cell
        for (int i = 0; i < 300; i++) Add(Anywhere(), new Vector3(0.2f + (float)random.NextDouble() * 1.3f));
        for (int i = 0; i < 6; i++) Add(Anywhere(), i % 2 == 0 ? new Vector3(20f, 2f, 0.3f) : new Vector3(0.3f, 2f, 20f));
        Add(Anywhere(), new Vector3(6f, 0.2f, 0.2f));
        // This plate has no body, so it may pair only with placements that do, although it lies
        // under the whole field.
        Add(Vector3.Zero, new Vector3(200f, 0.1f, 200f), bodied: false);
        Add(new Vector3(10f, 0f, 0f), new Vector3(40f, 0.1f, 40f), bodied: true);
        var items = placements.ToArray();

        var grid = new SpatialGrid();
        grid.Build(items, items.Length);
        var found = new List<(int A, int B)>();
        grid.FindPairs(found);

        var expected = new HashSet<(int, int)>();
        for (int i = 0; i < items.Length; i++)
        for (int j = i + 1; j < items.Length; j++)
            if ((items[i].Body != null || items[j].Body != null) && items[i].Broad.Intersects(items[j].Broad)) expected.Add((i, j));
        // The grid may report a pair in either order, so each is turned to put the lower index
        // first, as in the expected set.
        var normalised = found.Select(p => (Math.Min(p.A, p.B), Math.Max(p.A, p.B))).ToList();
        // Duplicates are checked separately, because SetEquals ignores repeated entries.
        Assert.Equal(normalised.Count, normalised.Distinct().Count());
        Assert.True(expected.SetEquals(normalised));

        var hits = new List<int>();
        for (int k = 0; k < 20; k++)
        {
            var center = Anywhere();
            var area = new Bounds(center - new Vector3(2f), center + new Vector3(2f));
            // The same list serves all 20 queries, so the comparison holds only if each query
            // replaces the earlier hits.
            grid.Query(area, hits);
            var inArea = Enumerable.Range(0, items.Length).Where(i => area.Intersects(items[i].Broad));
            // Both sides are sorted because the order of the hits does not matter, but a missing
            // or repeated index still fails.
            Assert.Equal(inArea.Order(), hits.Order());
        }
    }
}
