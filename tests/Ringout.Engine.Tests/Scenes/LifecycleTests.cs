/*
 * Pins down when components get their lifecycle calls and in what order, from the build of a scene
 * to the destruction of its objects. Most tests give their components one shared journal, drive
 * the loop by hand, and compare the entries; clearing the journal between steps limits a check to
 * what came after. A frame of 0.02 s holds exactly one fixed step, while frames of 1/60 s may hold
 * none, so the tests that compare FixedUpdate entries one by one use 0.02.
 */
using Ringout.Engine.Loop;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Tests.Scenes;

public class LifecycleTests
{
    [Fact]
    public void Creation_step_runs_after_the_build_in_creation_order_and_start_precedes_every_other_call()
    {
        var journal = new List<string>();
        var loop = TestLoop.WithScene(scene =>
        {
            foreach (var name in new[] { "a", "b" })
            {
                var recorder = scene.CreateObject(name).AddComponent<Recorder>();
                // Set after AddComponent returns, yet in time for Awake, which waits until the
                // build callback has ended.
                recorder.Journal = journal;
                journal.Add($"{name}.built");
            }
        });
        // Awake and OnEnable come in pairs for each component.
        Assert.Equal(new[] { "a.built", "b.built", "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, journal);

        journal.Clear();
        loop.Frame(0.02f);
        // From Start on, each kind of call goes through all components before the next kind
        // begins.
        Assert.Equal(new[] { "a.Start", "b.Start", "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, journal);
    }

    [Fact]
    public void Each_per_frame_call_reaches_the_components_that_have_it_inherited_ones_included_in_creation_order()
    {
        var journal = new List<string>();
        var loop = TestLoop.WithScene(scene =>
        {
            // Created first, so its LateUpdate comes before that of a, although it has no other
            // per-frame call.
            scene.CreateObject("late").AddComponent<LateOnly>().Journal = journal;
            scene.CreateObject("a").AddComponent<Recorder>().Journal = journal;
            scene.CreateObject("heir").AddComponent<UpdateHeir>().Journal = journal;
            scene.CreateObject("quiet").AddComponent<Quiet>();
        });

        loop.Frame(0.02f);
        // Awake and OnEnable are left out because the test above covers their order.
        Assert.Equal(new[] { "a.Start", "a.FixedUpdate", "a.Update", "heir.Update", "late.LateUpdate", "a.LateUpdate" },
            journal.Where(j => !j.EndsWith("Awake") && !j.EndsWith("OnEnable")));

        // One added during a frame starts before its first call of the next.
        journal.Clear();
        // The recorder takes its name from the object, so its entries read quiet; being created
        // last, it comes last in each kind of call.
        loop.ActiveScene.FindObject("quiet")!.AddComponent<Recorder>().Journal = journal;
        loop.Frame(0.02f);
        Assert.Equal(new[] { "quiet.Start", "a.FixedUpdate", "quiet.FixedUpdate", "a.Update", "heir.Update", "quiet.Update",
            "late.LateUpdate", "a.LateUpdate", "quiet.LateUpdate" }, journal.Where(j => !j.EndsWith("Awake") && !j.EndsWith("OnEnable")));
    }

    [Fact]
    public void Components_starting_one_a_frame_in_a_running_scene_cost_the_loop_no_allocation()
    {
        var sleepers = new List<SceneObject>();
        var loop = TestLoop.WithScene(scene =>
        {
            // A crowd of running components, so that each newcomer joins lists already in use.
            for (int i = 0; i < 200; i++) scene.CreateObject("busy").AddComponent<Ticker>();
            for (int i = 0; i < 100; i++)
            {
                var sleeper = scene.CreateObject("sleeper");
                sleeper.AddComponent<Ticker>();
                // Deactivated during the build, so its first start waits for SetActive below.
                sleeper.SetActive(false);
                sleepers.Add(sleeper);
            }
        });
        // Ten starts as warm-up, so that one-time allocations fall outside the count.
        for (int i = 0; i < 10; i++)
        {
            sleepers[i].SetActive(true);
            loop.Frame(0.02f);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The other ninety start one a frame; the cost of SetActive itself is counted as well.
        for (int i = 10; i < 100; i++)
        {
            sleepers[i].SetActive(true);
            loop.Frame(0.02f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class Ticker : Component
    {
        public int Ticks;
        protected override void Update() => Ticks++;
    }

    private class UpdateCounter : Component
    {
        public List<string> Journal = new();
        protected override void Update() => Journal.Add($"{Name}.Update");
    }

    /// <summary>
    /// Declares nothing of its own, so its Update is found only if inherited overrides count.
    /// </summary>
    private sealed class UpdateHeir : UpdateCounter;

    private sealed class LateOnly : Component
    {
        public List<string> Journal = new();
        protected override void LateUpdate() => Journal.Add($"{Name}.LateUpdate");
    }

    private sealed class Quiet : Component;

    [Fact]
    public void Fixed_steps_follow_game_time_at_fifty_a_second_and_stop_when_time_is_frozen()
    {
        var journal = new List<string>();
        var loop = TestLoop.WithScene(scene => scene.CreateObject("a").AddComponent<Recorder>().Journal = journal);
        var runner = new HeadlessRunner(loop);

        // One second is sixty frames of 1/60 s but fifty steps of 0.02 s.
        runner.Seconds(1f);
        Assert.Equal(50, journal.Count(e => e == "a.FixedUpdate"));
        Assert.Equal(60, journal.Count(e => e == "a.Update"));

        journal.Clear();
        // Frozen time stops the fixed steps while Update still runs in every frame.
        loop.Time.TimeScale = 0f;
        runner.Seconds(1f);
        Assert.DoesNotContain("a.FixedUpdate", journal);
        Assert.Equal(60, journal.Count(e => e == "a.Update"));
    }

    [Fact]
    public void Inactive_objects_get_no_calls_until_activated_and_children_follow_their_parent()
    {
        var journal = new List<string>();
        SceneObject parent = null!;
        var loop = TestLoop.WithScene(scene =>
        {
            parent = scene.CreateObject("parent");
            // Inactive before the child exists, so the child never has an active moment and not
            // even Awake runs.
            parent.SetActive(false);
            scene.CreateObject("child", parent.Transform).AddComponent<Recorder>().Journal = journal;
        });
        loop.Frame(1 / 60f);
        Assert.Empty(journal);

        parent.SetActive(true);
        // These two run inside SetActive, before any frame; Start waits for the next frame.
        Assert.Equal(new[] { "child.Awake", "child.OnEnable" }, journal);
        loop.Frame(1 / 60f);
        Assert.Contains("child.Start", journal);

        journal.Clear();
        parent.SetActive(false);
        loop.Frame(1 / 60f);
        // OnDisable is the sole entry, so the frame that followed reached the child no more.
        Assert.Equal(new[] { "child.OnDisable" }, journal);
    }

    [Fact]
    public void Destroyed_objects_leave_at_the_end_of_the_frame_with_their_descendants()
    {
        var journal = new List<string>();
        SceneObject root = null!;
        var loop = TestLoop.WithScene(scene =>
        {
            root = scene.CreateObject("root");
            root.AddComponent<Recorder>().Journal = journal;
            scene.CreateObject("leaf", root.Transform).AddComponent<Recorder>().Journal = journal;
        });
        loop.Frame(1 / 60f);
        journal.Clear();

        root.Destroy();
        // Destroy only marks the object; it goes when the frame ends.
        Assert.False(root.IsDestroyed);
        loop.Frame(1 / 60f);

        Assert.True(root.IsDestroyed);
        // Descendants go before their parent, and each is disabled before it is destroyed. The
        // filter drops other calls that the last frame may have made.
        Assert.Equal(new[] { "leaf.OnDisable", "leaf.OnDestroy", "root.OnDisable", "root.OnDestroy" },
            journal.Where(e => e.EndsWith("OnDisable") || e.EndsWith("OnDestroy")));
        // Inactive ones are included, so the recorders are gone rather than hidden.
        Assert.Empty(loop.ActiveScene.FindComponents<Recorder>(includeInactive: true));
    }

    [Fact]
    public void Finding_components_keeps_creation_order_and_can_include_inactive_objects()
    {
        var loop = TestLoop.WithScene(scene =>
        {
            scene.CreateObject("first").AddComponent<Recorder>();
            scene.CreateObject("hidden").AddComponent<Recorder>();
            scene.CreateObject("last").AddComponent<Recorder>();
            // Objects can be found and switched off while the scene is still being built.
            scene.FindObject("hidden")!.SetActive(false);
        });
        Assert.Equal(new[] { "first", "last" }, loop.ActiveScene.FindComponents<Recorder>().Select(r => r.Name));
        Assert.Equal(new[] { "first", "hidden", "last" },
            loop.ActiveScene.FindComponents<Recorder>(includeInactive: true).Select(r => r.Name));
    }

    [Fact]
    public void Disabling_a_component_stops_its_frames_but_not_its_object()
    {
        var journal = new List<string>();
        Recorder recorder = null!;
        var loop = TestLoop.WithScene(scene => (recorder = scene.CreateObject("a").AddComponent<Recorder>()).Journal = journal);
        loop.Frame(1 / 60f);
        journal.Clear();

        recorder.Enabled = false;
        loop.Frame(1 / 60f);
        Assert.Equal(new[] { "a.OnDisable" }, journal);
        // The object stays active, so its other components are not affected.
        Assert.True(recorder.Object.ActiveInHierarchy);
    }
}
