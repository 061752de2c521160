/*
 * Checks when objects wake, start, switch off and get freed, for scene building, templates,
 * destruction and scene loads. Recorder components write labelled entries to one static log, so
 * the order between different objects can be read from a single list. The tests act on the engine,
 * step it and compare the log, often skipping the entries of an earlier phase. Where a scene is
 * loaded again, a build counter tells the first scene's objects (r1) from the second's (r2).
 */
using System.Numerics;

namespace CampKeeper.Engine.Tests.Core;

public class LifecycleTests
{
    sealed class Recorder : Component
    {
        public static readonly List<string> Log = new();
        public string Label = "";
        protected internal override void Awake() => Log.Add(Label + ".Awake");
        protected internal override void OnEnable() => Log.Add(Label + ".OnEnable");
        protected internal override void Start() => Log.Add(Label + ".Start");
        protected internal override void Update() => Log.Add(Label + ".Update");
        protected internal override void OnDisable() => Log.Add(Label + ".OnDisable");
        protected internal override void OnDestroy() => Log.Add(Label + ".OnDestroy");
    }

    /// <summary>
    /// Builds a parent and a child that each carry a Recorder. The label is set before the
    /// component is attached, so it is there by the time Awake logs it.
    /// </summary>
    static Template RecorderTemplate(string label) => new(label, () =>
    {
        var root = new GameObject(label);
        root.AddComponent(new Recorder { Label = label });
        new GameObject(label + "-child", root.Transform).AddComponent(new Recorder { Label = label + "-child" });
        return root;
    });

    /// <summary>
    /// The test framework makes a new instance of the class for each test, so this empties the
    /// static log before each one.
    /// </summary>
    public LifecycleTests() => Recorder.Log.Clear();

    [Fact]
    public void A_scene_wakes_only_after_the_whole_tree_exists_in_scene_order()
    {
        using var engine = new EngineFixture(scene =>
        {
            var a = scene.Create("a");
            a.AddComponent(new Recorder { Label = "a" });
            // Still inside the scene callback: attaching a component while the scene is being
            // built wakes nothing.
            Assert.Empty(Recorder.Log);
            new GameObject("a1", a.Transform).AddComponent(new Recorder { Label = "a1" });
            scene.Create("b").AddComponent(new Recorder { Label = "b" });
        });
        Assert.Equal(["a.Awake", "a.OnEnable", "a1.Awake", "a1.OnEnable", "b.Awake", "b.OnEnable"], Recorder.Log);
        engine.Step();
        // Skipping the six creation entries leaves the first frame, in which the three Start calls
        // come before the first Update.
        Assert.Equal(["a.Start", "a1.Start", "b.Start", "a.Update", "a1.Update", "b.Update"], Recorder.Log.Skip(6));
    }

    [Fact]
    public void Instantiate_runs_creation_at_once_and_start_before_the_first_update()
    {
        using var engine = new EngineFixture();
        var copy = RecorderTemplate("t").Instantiate(new Vector3(1, 2, 3), Quaternion.Identity);
        // In a running engine the copy wakes inside Instantiate itself, and the parent is woken
        // and enabled before its child is woken.
        Assert.Equal(["t.Awake", "t.OnEnable", "t-child.Awake", "t-child.OnEnable"], Recorder.Log);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        // The child has no local offset, so it must stand exactly where its parent was placed.
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.GetChild(0).Position);
        engine.Step();
        Assert.Equal(["t.Start", "t-child.Start", "t.Update", "t-child.Update"], Recorder.Log.Skip(4));
    }

    [Fact]
    public void A_template_prototype_is_readable_without_creating_a_copy()
    {
        using var engine = new EngineFixture();
        var template = RecorderTemplate("p");
        Assert.Equal("p", template.Get<Recorder>().Label);
        // Reading the prototype neither wakes it nor puts it in the scene.
        Assert.Empty(Recorder.Log);
        Assert.Empty(engine.Scene.Roots);
        var a = template.Instantiate();
        var b = template.Instantiate();
        Assert.NotSame(a.GetComponent<Recorder>(), b.GetComponent<Recorder>());
        // The root's own component comes first, so index 1 is the child's. It must belong to b's
        // tree, not to a's or the prototype's.
        Assert.Same(b.Transform.GetChild(0).GameObject, b.GetComponentsInChildren<Recorder>()[1].GameObject);
    }

    [Fact]
    public void Each_engine_builds_its_own_prototype_once()
    {
        var template = RecorderTemplate("p");
        GameObject first;
        using (new EngineFixture())
        {
            first = template.Prototype;
            // Within one engine the prototype is built on first use and then reused. The template
            // outlives that engine, so the second one must not receive an object built under the
            // first.
            Assert.Same(first, template.Prototype);
        }
        using var second = new EngineFixture();
        Assert.NotSame(first, template.Prototype);
    }

    [Fact]
    public void Destroy_now_switches_off_at_once_and_frees_at_the_end_of_the_frame()
    {
        using var engine = new EngineFixture();
        var copy = RecorderTemplate("d").Instantiate();
        engine.Step();
        Recorder.Log.Clear();

        copy.Destroy();
        Assert.Equal(["d.OnDisable", "d-child.OnDisable"], Recorder.Log);
        // From the moment of Destroy the copy is gone from lookups and gets no updates, but it
        // stays a scene root until the frame ends.
        Assert.Null(engine.Scene.FindFirst<Recorder>());
        Assert.Equal(0, engine.Host.UpdateCount);
        Assert.Single(engine.Scene.Roots);

        engine.Step();
        // Freeing runs from the child up to the parent, the reverse of the order in which they
        // were switched off.
        Assert.Equal(["d.OnDisable", "d-child.OnDisable", "d-child.OnDestroy", "d.OnDestroy"], Recorder.Log);
        Assert.Empty(engine.Scene.Roots);
    }

    [Fact]
    public void Destroy_after_a_delay_waits_for_game_time()
    {
        using var engine = new EngineFixture();
        var copy = RecorderTemplate("late").Instantiate();
        copy.Destroy(0.5f);
        // 29 frames make 0.483 s, short of the half second; two more make 0.517 s, past it. The
        // margin on both sides keeps float rounding from deciding the result.
        engine.Step(29, 1f / 60f);
        Assert.False(copy.IsDestroyed);
        engine.Step(2, 1f / 60f);
        Assert.True(copy.IsDestroyed);
        Assert.Empty(engine.Scene.Roots);
    }

    [Fact]
    public void Destroying_a_component_alone_keeps_its_object()
    {
        using var engine = new EngineFixture();
        var copy = RecorderTemplate("c").Instantiate();
        var recorder = copy.GetRequiredComponent<Recorder>();
        recorder.DestroyComponent();
        engine.Step();
        Assert.Null(copy.GetComponent<Recorder>());
        Assert.False(copy.IsDestroyed);
        Assert.Contains("c.OnDestroy", Recorder.Log);
        // The component was destroyed before the first frame, so it must never have been updated.
        Assert.DoesNotContain("c.Update", Recorder.Log);
    }

    [Fact]
    public void Switching_a_parent_off_switches_its_children_off_and_back_on()
    {
        using var engine = new EngineFixture();
        var copy = RecorderTemplate("s").Instantiate();
        var child = copy.Transform.GetChild(0).GameObject;
        copy.SetActive(false);
        // The child's own switch is untouched; it counts as inactive only because its parent is.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.Empty(engine.Scene.FindAll<Recorder>());
        Assert.Equal(2, engine.Scene.FindAll<Recorder>(includeInactive: true).Count);
        copy.SetActive(true);
        // Creation already logged two OnEnable entries, so two more must come from switching back
        // on. Awake is not repeated.
        Assert.Equal(2, Recorder.Log.Count(l => l.EndsWith(".OnEnable")) - 2);
        Assert.Single(Recorder.Log, "s.Awake");
    }

    [Fact]
    public void A_load_asked_for_by_a_click_fed_before_the_frame_happens_at_the_end_of_that_frame()
    {
        int builds = 0;
        Button reload = null!;
        using var engine = new EngineFixture(scene =>
        {
            builds++;
            var canvas = UI.UITestScene.AddCanvas(scene).Transform;
            reload = UI.UITestScene.AddButton(canvas, "reload", 0, 0, 100, 40);
            scene.Create("root").AddComponent(new Recorder { Label = "r" + builds });
        });
        reload.OnClick.AddListener(() => Scenes.Load(0));
        engine.Step();

        var onButton = new Vector2(50, 20);
        // Press and release on the same point make the click. It arrives between frames, and the
        // build count of 1 below shows that the load does not happen at once.
        UIInput.Pointer(onButton, held: true);
        UIInput.Pointer(onButton, held: false);
        Assert.Equal(1, builds);
        engine.Step();

        Assert.Equal(2, builds);
        // The first r1.Update belongs to the earlier step and is skipped along with what precedes
        // it. What remains shows the requesting frame still updating r1 before the old scene goes
        // and the new one wakes.
        var reloading = Recorder.Log.SkipWhile(l => l != "r1.Update").Skip(1).ToList();
        Assert.Equal(["r1.Update", "r1.OnDisable", "r1.OnDestroy", "r2.Awake", "r2.OnEnable"], reloading.Take(5));
    }

    sealed class Reloader : Component
    {
        public bool Requested;
        protected internal override void Update()
        {
            if (Requested) return;
            Requested = true;
            Scenes.Load(0);
        }
    }

    [Fact]
    public void A_load_asked_for_inside_a_frame_happens_at_its_end()
    {
        int builds = 0;
        using var engine = new EngineFixture(scene =>
        {
            builds++;
            // Only the first build gets a reloader; otherwise the second scene would ask for a
            // load again.
            if (builds == 1) scene.Create("reloader").AddComponent<Reloader>();
            scene.Create("root").AddComponent(new Recorder { Label = "r" + builds });
        });
        engine.Step();
        Assert.Equal(2, builds);
        // The reloader sits before the recorder in the scene, so r1 updates after the request was
        // made. Its update directly before OnDisable shows that the frame was finished first.
        Assert.Equal("r1.Update", Recorder.Log[Recorder.Log.IndexOf("r1.OnDisable") - 1]);
        Assert.Null(engine.Scene.FindFirst<Reloader>());
    }

    sealed class KeeperSpawner : Component
    {
        protected internal override void Update()
        {
            if (Time.FrameCount != 1) return;
            // made, marked and reloaded within one frame: it has not started when the load comes
            var holder = new GameObject("holder", Transform);
            new GameObject("kept", holder.Transform).AddComponent(new Recorder { Label = "kept" });
            // The object is two levels below a root, so surviving means it must be detached from
            // both its holder and the spawner, which go with the old scene.
            holder.Transform.GetChild(0).GameObject.SurviveSceneLoads();
            Scenes.Load(0);
        }
    }

    [Fact]
    public void A_surviving_object_leaves_its_parent_sits_out_the_load_and_comes_back_first_in_the_new_scene()
    {
        int builds = 0;
        using var engine = new EngineFixture(scene =>
        {
            builds++;
            if (builds == 1) scene.Create("spawner").AddComponent<KeeperSpawner>();
            scene.Create("root").AddComponent(new Recorder { Label = "r" + builds });
        });
        engine.Step(2);

        Assert.Equal(2, builds);
        Assert.Equal(["kept", "root"], engine.Scene.Roots.Select(root => root.Name));
        Assert.Null(engine.Scene.FindRoot("spawner"));
        var load = Recorder.Log.SkipWhile(l => l != "kept.OnEnable").Skip(1).ToList();
        // The kept object is disabled and enabled around the load, with no second Awake and no
        // OnDestroy. Its Start, still owed from the first frame, comes in the second one, ahead of
        // r2's because it is now the first root.
        Assert.Equal(["r1.Update", "kept.OnDisable", "r1.OnDisable", "r1.OnDestroy", "kept.OnEnable", "r2.Awake", "r2.OnEnable", "kept.Start", "r2.Start"], load.Take(9));
    }
}
