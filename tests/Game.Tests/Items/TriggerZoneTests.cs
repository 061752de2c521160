/*
 * Checks when a timed trigger zone fires for a survivor standing in it, and which transform the
 * signal carries. ZoneScene builds the bed, the zone and the loading system, and records each
 * TriggerZoneSignal with the physics step it came in. Tests move a body in or out by setting its
 * position, run a number of steps and compare the recorded steps with Now as read before the move.
 */
using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;
using static CampKeeper.Game.Tests.Framework.FrameworkScene;

namespace CampKeeper.Game.Tests.Items;

public class TriggerZoneTests
{
    /// <summary>
    /// Engine step in seconds; the expected gap of 39 steps is therefore 0.78 s.
    /// </summary>
    const float Step = 0.02f;
    /// <summary>
    /// Well clear of the zone, whose box reaches one unit from its centre along each axis.
    /// </summary>
    static readonly Vector3 Outside = new(10, 0, 0);

    /// <summary>Counts physics steps, so firings can be told apart by step.</summary>
    sealed class StepCounter : Component
    {
        public int Steps;
        protected override void FixedUpdate() => Steps++;
    }

    /// <summary>A bed with a timed zone under it, the zone system, and bodies that can walk in.</summary>
    sealed class ZoneScene : IDisposable
    {
        public readonly GameTestEngine Engine = new();
        public readonly List<(int Step, Transform Target)> Firings = new();
        public TriggerZoneLoadingSystem System = null!;
        public Transform Bed = null!;
        StepCounter counter = null!;

        public ZoneScene()
        {
            // The listener reads counter only when a signal arrives, so it can be added before the
            // scene that creates the counter is loaded.
            SignalHub.Get<TriggerZoneSignal>().AddListener(target => Firings.Add((counter.Steps, target)));
            Engine.Load(scene =>
            {
                AddBootstrap(scene, [GameStateID.Loading]);
                AddState(scene, GameStateID.Loading, System = new TriggerZoneLoadingSystem { PlayerTag = ItemsCamp.PlayerTag });
                counter = scene.Create("clock").AddComponent<StepCounter>();
                Bed = scene.Create("bed").Transform;
                // The zone is a child of the bed, and it is this parent that the signal must
                // deliver.
                var zone = new GameObject("zone", Bed);
                zone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2, 2, 2) });
                zone.AddComponent<TriggerZoneComponent>();
            });
            Engine.Step(1, Step);
        }

        /// <summary>A body with one collider per entry of <paramref name="colliders"/>, each tagged as given, standing outside.</summary>
        public Transform Body(params string[] colliders)
        {
            // Each collider sits on its own child with its own tag, so a test can move one out of
            // the zone while the body and the other stay.
            var body = Engine.Host.Scene!.Create("body").Transform;
            body.Position = Outside;
            body.GameObject.AddComponent(new Rigidbody { IsKinematic = true });
            foreach (var tag in colliders)
                new GameObject("collider", body) { Tag = tag }.AddComponent(new SphereCollider { Radius = 0.3f });
            return body;
        }

        /// <summary>
        /// Read this before moving a body and compare relative to it, since the scene has already
        /// been stepped once.
        /// </summary>
        public int Now => counter.Steps;

        public void Run(int steps) => Engine.Step(steps, Step);

        public void Dispose() => Engine.Dispose();
    }

    /// <summary>
    /// In 200 steps the firings fall at 2, 41, 80, 119, 158 and 197 after entering: six firings,
    /// five gaps of 39. The next would come at 236, past the end of the run.
    /// </summary>
    [Fact]
    public void Standing_in_a_zone_fires_at_once_then_every_39_steps_with_the_zones_parent()
    {
        using var zone = new ZoneScene();
        var survivor = zone.Body(ItemsCamp.PlayerTag);
        survivor.Position = Vector3.Zero;
        int entered = zone.Now;

        zone.Run(200);

        Assert.All(zone.Firings, firing => Assert.Same(zone.Bed, firing.Target));
        Assert.Equal(entered + 2, zone.Firings[0].Step); // enter in the first step, the first stay fires
        var gaps = zone.Firings.Zip(zone.Firings.Skip(1), (a, b) => b.Step - a.Step).ToList();
        Assert.Equal(Enumerable.Repeat(39, 5), gaps);
    }

    /// <summary>
    /// The second firing comes 11 steps after the first, far short of 39, so leaving must drop the
    /// running wait. The single entry at the end shows that the old one was removed and not
    /// doubled.
    /// </summary>
    [Fact]
    public void Leaving_and_coming_back_fires_at_once_again()
    {
        using var zone = new ZoneScene();
        var survivor = zone.Body(ItemsCamp.PlayerTag);
        survivor.Position = Vector3.Zero;
        zone.Run(10);
        Assert.Single(zone.Firings);

        survivor.Position = Outside;
        zone.Run(1);
        survivor.Position = Vector3.Zero;
        int back = zone.Now;
        zone.Run(5);

        Assert.Equal(2, zone.Firings.Count);
        Assert.Equal(back + 2, zone.Firings[1].Step);
        Assert.Single(zone.System.TriggerList);
    }

    /// <summary>
    /// The zone is not even listed for another tag. The run of 100 steps covers more than two
    /// firing intervals, so a delayed firing would be seen too.
    /// </summary>
    [Fact]
    public void A_body_without_the_survivor_tag_does_not_wake_the_zone()
    {
        using var zone = new ZoneScene();
        zone.Body("Zombie").Position = Vector3.Zero;

        zone.Run(100);

        Assert.Empty(zone.System.TriggerList);
        Assert.Empty(zone.Firings);
    }

    /// <summary>
    /// Entries are kept per collider, not per body: two colliders entering add two, and one leaving
    /// must take only its own, or the zone would go quiet with a survivor still inside.
    /// </summary>
    [Fact]
    public void Two_survivor_colliders_list_the_zone_twice_and_one_leaving_removes_one_entry()
    {
        using var zone = new ZoneScene();
        var survivor = zone.Body(ItemsCamp.PlayerTag, ItemsCamp.PlayerTag);
        survivor.Position = Vector3.Zero;
        zone.Run(3);
        Assert.Equal(2, zone.System.TriggerList.Count);

        survivor.GetChild(0).LocalPosition = Outside;
        zone.Run(3);

        var left = Assert.Single(zone.System.TriggerList);
        Assert.Equal(zone.Bed, left.Transform.Parent);
    }
}
