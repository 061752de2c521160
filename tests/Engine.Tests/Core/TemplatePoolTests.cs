/*
 * Checks that a pooled template hands destroyed copies out again as if newly built. The tests
 * spoil or destroy a copy, step the engine so that the copy goes back to waiting, and then
 * instantiate again. Comparing references tells a reused copy from a new one, and a static log
 * shows which lifecycle callbacks ran. Other cases cover changed trees, copies built ahead and
 * scene loads.
 */
using System.Numerics;

namespace CampKeeper.Engine.Tests.Core;

public class TemplatePoolTests
{
    sealed class Recorder : Component
    {
        public static readonly List<string> Log = new();
        public string Label = "";
        public int Hits;
        protected internal override void Awake() => Log.Add(Label + ".Awake");
        protected internal override void OnEnable() => Log.Add(Label + ".OnEnable");
        protected internal override void Start() => Log.Add(Label + ".Start");
        protected internal override void OnDisable() => Log.Add(Label + ".OnDisable");
        protected internal override void OnDestroy() => Log.Add(Label + ".OnDestroy");
    }

    /// <summary>Destroys its target in the late update, after the frame's tweens have run.</summary>
    sealed class LateDestroyer : Component
    {
        public GameObject? Target;
        /// <summary>
        /// Clearing the target makes this act once; without that, it would destroy the same object
        /// again after it was handed out anew.
        /// </summary>
        protected internal override void LateUpdate()
        {
            Target?.Destroy();
            Target = null;
        }
    }

    /// <summary>
    /// The child sits at height 1 instead of the origin, so a test can tell a restored position
    /// from a zeroed one.
    /// </summary>
    static Template Pooled() => new("spark", () =>
    {
        var root = new GameObject("spark");
        root.AddComponent(new Recorder { Label = "r" });
        var child = new GameObject("glow", root.Transform);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        return root;
    })
    {
        // Restore puts Hits, a plain field of the component, back to zero for the copy's next
        // life.
        Pooled = true,
        Restore = root => root.GetRequiredComponent<Recorder>().Hits = 0,
    };

    /// <summary>
    /// Runs before each test, since the log is static and would otherwise carry entries over.
    /// </summary>
    public TemplatePoolTests() => Recorder.Log.Clear();

    [Fact]
    public void A_destroyed_copy_comes_back_as_built_with_the_lifecycle_of_a_new_one()
    {
        using var engine = new EngineFixture();
        var template = Pooled();
        var first = template.Instantiate(new Vector3(5, 0, 0), Quaternion.Identity);
        engine.Step();
        var glow = first.Transform.GetChild(0);
        // From here the copy is changed in the ways a game might: child position and active flag,
        // root scale, a field, and the component's enabled flag. Each is checked again after
        // reuse.
        glow.LocalPosition = new Vector3(9, 9, 9);
        glow.GameObject.SetActive(false);
        first.Transform.LocalScale = new Vector3(3f);
        first.GetRequiredComponent<Recorder>().Hits = 4;
        first.GetRequiredComponent<Recorder>().Enabled = false;
        first.Destroy();
        engine.Step();
        // whoever still holds the spent copy sees it gone while it waits
        Assert.True(first.IsDestroyed);
        Assert.Null(first.Scene);
        Recorder.Log.Clear();

        var second = template.Instantiate(new Vector3(1, 2, 3), Quaternion.Identity);
        // The same object returns, so the glow reference taken in its first life can be used to
        // inspect the second.
        Assert.Same(first, second);
        Assert.False(second.IsDestroyed);
        Assert.Equal(new Vector3(1, 2, 3), second.Transform.Position);
        Assert.Equal(Vector3.One, second.Transform.LocalScale);
        Assert.Equal(new Vector3(0, 1, 0), glow.LocalPosition);
        Assert.True(glow.GameObject.ActiveSelf);
        var recorder = second.GetRequiredComponent<Recorder>();
        Assert.Equal(0, recorder.Hits);
        Assert.True(recorder.IsActiveAndEnabled);
        engine.Step();
        second.Destroy();
        engine.Step();
        // The log was cleared after the first life, so this is one full lifecycle of the second,
        // including Awake and Start on an instance that had run them before.
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.OnDisable", "r.OnDestroy"], Recorder.Log);
    }

    [Fact]
    public void Nothing_of_the_old_life_reaches_the_new_one()
    {
        using var engine = new EngineFixture();
        var destroyer = engine.Scene.Create("destroyer").AddComponent<LateDestroyer>();
        var template = Pooled();
        var first = template.Instantiate();
        // The tween and the delayed destroy both refer to this instance. As the instance is
        // reused, either one would act on the new copy if it outlived the old.
        first.Transform.DoMove(new Vector3(10, 0, 0), 1f);
        first.Destroy(0.5f);
        engine.Step(6);
        // gone early, after this frame's tweens, by another way than its delayed destroy
        destroyer.Target = first;
        engine.Step();

        var second = template.Instantiate();
        Assert.Same(first, second);
        var placed = second.Transform.Position;
        // The copy must neither move towards the old tween's goal nor be destroyed by the old
        // delay.
        engine.Step(60);
        Assert.False(second.IsDestroyed);
        Assert.Equal(placed, second.Transform.Position);
    }

    [Fact]
    public void A_copy_whose_tree_changed_is_freed_and_the_next_one_built_anew()
    {
        using var engine = new EngineFixture();
        var template = Pooled();
        var first = template.Instantiate();
        // Without its child the copy no longer matches what the template builds, so it cannot be
        // kept for reuse.
        first.Transform.GetChild(0).GameObject.Destroy();
        engine.Step();
        first.Destroy();
        engine.Step();

        var second = template.Instantiate();
        Assert.NotSame(first, second);
        // The new copy has its child again, so the loss did not reach the template.
        Assert.Equal(1, second.Transform.ChildCount);
    }

    [Fact]
    public void A_destroyed_component_stays_in_place_gone_until_its_copy_comes_back_with_it()
    {
        using var engine = new EngineFixture();
        var template = Pooled();
        var first = template.Instantiate();
        engine.Step();
        var recorder = first.GetRequiredComponent<Recorder>();
        recorder.DestroyComponent();
        engine.Step();
        // The component reports itself destroyed and lookups pass over it, yet the same instance
        // is found again on the reused copy.
        Assert.True(recorder.IsDestroyed);
        Assert.Null(first.GetComponent<Recorder>());
        first.Destroy();
        engine.Step();

        var second = template.Instantiate();
        Assert.Same(first, second);
        Assert.Same(recorder, second.GetComponent<Recorder>());
        Assert.True(recorder.IsActiveAndEnabled);
        // OnDisable and OnDestroy appear once for the first life: destroying the whole copy later
        // does not repeat them for a component already destroyed.
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.OnDisable", "r.OnDestroy", "r.Awake", "r.OnEnable"], Recorder.Log);
    }

    [Fact]
    public void Copies_built_ahead_wait_unwoken_and_are_handed_out_first()
    {
        using var engine = new EngineFixture();
        var template = Pooled();
        template.BuildAhead();
        template.BuildAhead();
        // Copies built ahead are counted as kept, but they stay asleep and outside the scene until
        // they are handed out.
        Assert.Equal(2, template.KeptCount);
        Assert.Empty(Recorder.Log);
        Assert.Empty(engine.Scene.Roots);

        var copy = template.Instantiate(new Vector3(1, 0, 0), Quaternion.Identity);
        // Taking a copy lowers the count from 2 to 1, so a waiting one was used, and only now does
        // it wake.
        Assert.Equal(1, template.KeptCount);
        Assert.Equal(new Vector3(1, 0, 0), copy.Transform.Position);
        Assert.Equal(["r.Awake", "r.OnEnable"], Recorder.Log);
        // Building ahead needs a pooled template; on a plain one it throws.
        Assert.Throws<InvalidOperationException>(() => new Template("plain", () => new GameObject("plain")).BuildAhead());
    }

    [Fact]
    public void Kept_copies_go_with_their_scene()
    {
        using var engine = new EngineFixture();
        var template = Pooled();
        var first = template.Instantiate();
        first.Destroy();
        engine.Step();
        // The destroyed copy is waiting for reuse at this point. Loading a scene drops it, so the
        // next Instantiate must return a different object.
        engine.Host.LoadScene(0);
        engine.Step();

        Assert.NotSame(first, template.Instantiate());
    }
}
