/*
 * Drives routines through a real game loop, frame by frame, and checks when their steps run and
 * when they stop. Setup builds a loop with one object carrying a Host component, and the tests
 * start local iterator methods on that host. Those iterators write to captured lists or flags, so
 * the order of entries shows the order of resumption. Time moves when a test runs frames, either
 * directly with a 1/60 s step or through HeadlessRunner.
 */
using System.Collections;
using Ringout.Engine.Loop;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Tests.Loop;

public class RoutineTests
{
    private sealed class Host : Component
    {
        /// <summary>
        /// Set by a test between frames; the WaitUntil condition reads it.
        /// </summary>
        public bool Flag;
    }

    private static (GameLoop Loop, Host Host) Setup()
    {
        // The null is a placeholder until the scene callback assigns the component, which has
        // happened by the time the tuple is built.
        Host host = null!;
        var loop = TestLoop.WithScene(scene => host = scene.CreateObject("host").AddComponent<Host>());
        return (loop, host);
    }

    [Fact]
    public void The_first_step_runs_at_once_and_seconds_are_game_seconds()
    {
        var (loop, host) = Setup();
        var marks = new List<int>();
        IEnumerator Steps()
        {
            marks.Add(loop.Time.FrameCount);
            yield return new WaitForSeconds(1f);
            marks.Add(loop.Time.FrameCount);
        }
        host.StartRoutine(Steps());
        // One mark exists before any frame has run, so StartRoutine itself runs the code up to the
        // first yield, at frame count 0.
        Assert.Single(marks);

        loop.Time.TimeScale = 0.5f;
        new HeadlessRunner(loop).Frames(125);
        // 1 s of game time at half speed takes 120 frames of 1/60 s.
        Assert.Equal(new[] { 0, 120 }, marks);
    }

    [Fact]
    public void Next_frame_condition_and_end_of_frame_waits_resume_at_their_phase()
    {
        var (loop, host) = Setup();
        var log = new List<string>();
        IEnumerator Steps()
        {
            yield return null;
            log.Add($"next:{loop.Time.FrameCount}");
            yield return new WaitUntil(() => host.Flag);
            log.Add($"until:{loop.Time.FrameCount}");
            yield return WaitForEndOfFrame.Instance;
            log.Add("end");
        }
        host.StartRoutine(Steps());
        // Frame 1 resumes the null wait before drawing, and frame 2 finds Flag false and just
        // draws. Frame 3 sees Flag true, logs "until:3", draws, and then resumes the end-of-frame
        // wait, so "end" follows the last "draw".
        loop.Frame(1 / 60f, () => log.Add("draw"));
        loop.Frame(1 / 60f, () => log.Add("draw"));
        host.Flag = true;
        loop.Frame(1 / 60f, () => log.Add("draw"));
        Assert.Equal(new[] { "next:1", "draw", "draw", "until:3", "draw", "end" }, log);
    }

    [Fact]
    public void A_routine_stops_with_its_object_and_can_wait_for_another()
    {
        var (loop, host) = Setup();
        bool finished = false, followed = false;
        IEnumerator Long() { yield return new WaitForSeconds(10f); finished = true; }
        var inner = host.StartRoutine(Long());
        IEnumerator Follow() { yield return inner; followed = true; }
        host.StartRoutine(Follow());

        // Switching the object off ends both routines, and switching it on again must not revive
        // them. The 11 seconds run afterwards exceed the 10 second wait, so a surviving routine
        // would have set its flag.
        host.Object.SetActive(false);
        host.Object.SetActive(true);
        new HeadlessRunner(loop).Seconds(11f);
        Assert.False(finished);
        Assert.False(inner.IsRunning);
        Assert.False(followed);
    }

    [Fact]
    public void Nested_enumerators_run_in_place()
    {
        var (loop, host) = Setup();
        var order = new List<int>();
        IEnumerator Inner() { order.Add(2); yield return null; order.Add(3); }
        IEnumerator Outer() { order.Add(1); yield return Inner(); order.Add(4); }
        var routine = host.StartRoutine(Outer());
        loop.Frame(1 / 60f);
        loop.Frame(1 / 60f);
        Assert.Equal(new[] { 1, 2, 3, 4 }, order);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Enumerators_nested_three_deep_each_resume_their_caller_when_they_end()
    {
        var (loop, host) = Setup();
        var order = new List<string>();
        IEnumerator Leaf(string name) { order.Add(name); yield return null; order.Add(name + " done"); }
        IEnumerator Middle() { yield return Leaf("a"); yield return Leaf("b"); order.Add("middle done"); }
        IEnumerator Outer() { yield return Middle(); order.Add("outer done"); }
        var routine = host.StartRoutine(Outer());
        // The two leaves wait one frame each, one after the other, so three frames leave one to
        // spare.
        for (int i = 0; i < 3; i++) loop.Frame(1 / 60f);
        Assert.Equal(new[] { "a", "a done", "b", "b done", "middle done", "outer done" }, order);
        Assert.False(routine.IsRunning);
    }

    /// <summary>
    /// With true, the stop happens inside the StartRoutine call, before the test holds the routine;
    /// with false, it happens while the loop resumes it. In both cases the current step runs on to
    /// its end, which is why steps reaches 2.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_can_stop_itself_from_inside_a_step(bool stopAtOnce)
    {
        var (loop, host) = Setup();
        int steps = 0;
        IEnumerator Steps()
        {
            if (!stopAtOnce) yield return null;
            steps++;
            host.StopAllRoutines();
            steps++;
        }
        var routine = host.StartRoutine(Steps());
        new HeadlessRunner(loop).Frames(3);

        Assert.False(routine.IsRunning);
        Assert.Equal(2, steps);
    }
}
