/*
 * Tests the animation controller: parameters, transitions between states, clip events and the
 * posing of parts. Build makes a small scene with a hero, a nested leg and a listener, and returns
 * them as a Rig. Tests then move time either through the Runner, which steps the whole game loop
 * at 60 frames a second, or by calling Advance on the controller alone with a step of their
 * choice. Results are read from the recorded event calls, the controller's state and the leg's
 * local transform.
 */
using System.Numerics;
using Ringout.Engine.Animation;
using Ringout.Engine.Loop;
using Ringout.Engine.Maths;
using Ringout.Engine.Scenes;
using static Ringout.Engine.Animation.AnimatorCondition;

namespace Ringout.Engine.Tests.Animation;

public class AnimationControllerTests
{
    /// <summary>
    /// Times in the tests turn into frame counts through this step: 0.25 s is 15 frames.
    /// </summary>
    private const float Frame = 1f / 60f;
    private static readonly int Kick = AnimationController.StringToHash("Kick");
    private static readonly int Moving = AnimationController.StringToHash("Moving");
    private static readonly int SpeedFactor = AnimationController.StringToHash("SpeedFactor");

    /// <summary>Receives clip events and records the frame of each call.</summary>
    public sealed class Listener : Component
    {
        public List<(string name, int frame)> Calls { get; } = new();
        public Action? OnStep { get; set; }

        /// <summary>
        /// The call is recorded before OnStep runs, so events set off by a handler that advances
        /// the controller come later in the list.
        /// </summary>
        public void Step()
        {
            Calls.Add((nameof(Step), Time.FrameCount));
            OnStep?.Invoke();
        }

        public void Finished() => Calls.Add((nameof(Finished), Time.FrameCount));

        public int Count(string name) => Calls.Count(c => c.name == name);
    }

    /// <summary>A second receiver on the same object: every component with the method gets the call.</summary>
    public sealed class OtherListener : Component
    {
        public int Steps { get; private set; }
        public void Step() => Steps++;
    }

    /// <summary>Handlers of other shapes: declared on a base class, overridden, giving a value.</summary>
    public class BaseListener : Component
    {
        public List<string> Calls { get; } = new();
        /// <summary>
        /// Not virtual and declared only here, so a call on DerivedListener must find an inherited
        /// method.
        /// </summary>
        public void Step() => Calls.Add("base Step");
        public virtual void Finished() => Calls.Add("base Finished");
    }

    public sealed class DerivedListener : BaseListener
    {
        public override void Finished() => Calls.Add("derived Finished");
        /// <summary>
        /// Returns a value, to show that an event handler need not be void.
        /// </summary>
        public int Counted() { Calls.Add("Counted"); return Calls.Count; }
    }

    private sealed record Rig(GameLoop Loop, AnimationController Controller, Listener Listener, Transform Leg)
    {
        /// <summary>
        /// Each access makes a new runner, yet time carries on, because the frame count and scene
        /// belong to the shared loop.
        /// </summary>
        public HeadlessRunner Runner => new(Loop, Frame);
    }

    /// <summary>
    /// The leg sits two levels below the controller, so clips that move "LegL" also show that parts
    /// are found by name deeper than direct children. The locals are filled inside the scene
    /// callback and are ready once WithScene returns.
    /// </summary>
    private static Rig Build(AnimatorGraph graph)
    {
        AnimationController controller = null!;
        Listener listener = null!;
        Transform leg = null!;
        var loop = TestLoop.WithScene(scene =>
        {
            var hero = scene.CreateObject("Hero");
            var hips = scene.CreateObject("Hips", hero.Transform);
            leg = scene.CreateObject("LegL", hips.Transform).Transform;
            controller = hero.AddComponent<AnimationController>();
            listener = hero.AddComponent<Listener>();
            controller.Graph = graph;
        });
        return new Rig(loop, controller, listener, leg);
    }

    /// <summary>
    /// SpeedFactor is always declared, at 1, but affects the clip only when its name is passed as
    /// the speed parameter.
    /// </summary>
    private static AnimatorGraph OneState(AnimationClip clip, string? speedParameter = null) =>
        new AnimatorGraph().Float("SpeedFactor", 1f).State("Play", clip, speedParameter: speedParameter);

    [Fact]
    public void Parameter_ids_are_the_same_in_every_run()
    {
        // A literal number catches a hash that varies between processes, as string.GetHashCode
        // does on .NET.
        Assert.Equal(1164388163, AnimationController.StringToHash("SpeedFactor"));
        Assert.NotEqual(AnimationController.StringToHash("Kick"), AnimationController.StringToHash("FireKick"));
    }

    [Fact]
    public void Setting_an_unknown_id_or_the_wrong_kind_does_nothing()
    {
        var rig = Build(new AnimatorGraph().Bool("Moving").Trigger("Kick").State("Idle", null));
        var unknown = AnimationController.StringToHash("Nothing");
        rig.Controller.SetBool(unknown, true);
        rig.Controller.SetFloat(unknown, 3f);
        // Moving is a bool and Kick a trigger, so these two calls use known ids with the wrong
        // setter and must leave both values unset.
        rig.Controller.SetTrigger(Moving);
        rig.Controller.SetBool(Kick, true);
        Assert.False(rig.Controller.GetBool(unknown));
        Assert.Equal(0f, rig.Controller.GetFloat(unknown));
        Assert.False(rig.Controller.GetBool(Moving));
        Assert.False(rig.Controller.GetBool(Kick));
    }

    [Fact]
    public void A_clip_event_calls_its_method_in_the_frame_that_passes_its_time()
    {
        var rig = Build(OneState(new AnimationClip("Strike", 1f).Event(0.25f, "Step")));
        // Added after the graph is set, and still expected to receive the event.
        var other = rig.Controller.Object.AddComponent<OtherListener>();

        rig.Runner.Frames(14);
        Assert.Empty(rig.Listener.Calls);
        rig.Runner.Frames(1);
        Assert.Equal([("Step", 15)], rig.Listener.Calls); // the 15th frame reaches 0.25 s
        Assert.Equal(1, other.Steps);
        // Another second runs past the end of the clip; the event must not fire again.
        rig.Runner.Frames(60);
        Assert.Single(rig.Listener.Calls);
    }

    [Theory]
    [InlineData(0.5f, 2.0f, 4)]   // one event per loop
    [InlineData(0.5f, 0.1f, 0)]
    [InlineData(0.5f, 2.1f, 4)]
    public void A_looping_clip_fires_its_event_on_every_loop(float length, float seconds, int expected)
    {
        // At length 0.5 the event falls at 0.25, 0.75, 1.25 and 1.75 s. The extra 0.1 s in the
        // last case starts a fifth loop but does not reach its event.
        var rig = Build(OneState(new AnimationClip("Run", length, loop: true).Event(0.25f, "Step")));
        rig.Runner.Seconds(seconds);
        Assert.Equal(expected, rig.Listener.Count("Step"));
    }

    [Fact]
    public void Inherited_overridden_and_value_giving_handlers_are_called()
    {
        var rig = Build(OneState(new AnimationClip("Strike", 1f).Event(0.1f, "Step").Event(0.2f, "Finished").Event(0.3f, "Counted")));
        var derived = rig.Controller.Object.AddComponent<DerivedListener>();
        rig.Runner.Frames(30);
        Assert.Equal(["base Step", "derived Finished", "Counted"], derived.Calls);
        // Listener has no Counted method, so that event passes it by without an error while its
        // other two still arrive.
        Assert.Equal(["Step", "Finished"], rig.Listener.Calls.Select(c => c.name));
    }

    [Fact]
    public void One_large_step_fires_every_event_it_passes()
    {
        var rig = Build(OneState(new AnimationClip("Run", 0.5f, loop: true).Event(0.1f, "Step").Event(0.5f, "Finished")));
        // Two seconds in one step cover four loops. Step is due at 0.1, 0.6, 1.1 and 1.6 s and
        // Finished at 0.5, 1.0, 1.5 and 2.0 s, so events must come in time order across loops,
        // including the one exactly on the final end.
        rig.Controller.Advance(2f);
        Assert.Equal(4, rig.Listener.Count("Step"));
        Assert.Equal(4, rig.Listener.Count("Finished"));
        Assert.Equal(["Step", "Finished", "Step", "Finished"], rig.Listener.Calls.Take(4).Select(c => c.name));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void An_event_at_either_end_of_a_clip_that_does_not_loop_fires_once(float time)
    {
        // Time 0 must count as passed by the first update and time 1 by the update that reaches
        // the end; the three seconds show that neither repeats.
        var rig = Build(OneState(new AnimationClip("Kick", 1f).Event(time, "Finished")));
        rig.Runner.Seconds(3f);
        Assert.Equal(1, rig.Listener.Count("Finished"));
    }

    [Fact]
    public void The_speed_parameter_sets_the_rate_of_the_clip()
    {
        // The leg's Z equals the clip time within a loop, so the pose reveals how far the clip has
        // played.
        var clip = new AnimationClip("Run", 1f, loop: true).Event(0.5f, "Step")
            .Position("LegL", (0f, Vector3.Zero), (1f, new Vector3(0, 0, 1)));
        var rig = Build(OneState(clip, speedParameter: "SpeedFactor"));
        rig.Controller.SetFloat(SpeedFactor, 2f);

        // 0.25 s at rate 2 is 0.5 s of clip time.
        rig.Runner.Seconds(0.25f);
        Assert.Equal(0.5f, rig.Leg.LocalPosition.Z, 3);
        rig.Runner.Seconds(0.75f);
        // One second at rate 2 plays two loops, with the event at clip times 0.5 and 1.5.
        Assert.Equal(2, rig.Listener.Count("Step"));

        rig.Controller.SetFloat(SpeedFactor, 0.5f);
        rig.Runner.Seconds(1f);
        // The 2 s already played stay counted and the new rate adds 0.5, so StateTime follows the
        // rate and does not wrap at each loop.
        Assert.Equal(2.5f, rig.Controller.StateTime, 3);
    }

    [Fact]
    public void A_trigger_switches_the_state_once_and_is_used_up()
    {
        // The event sits on the clip's very end, where the exit transition also becomes due; it
        // must fire before the state is left.
        var kick = new AnimationClip("Kick", 0.5f).Event(0.5f, "Finished");
        var graph = new AnimatorGraph().Trigger("Kick")
            .State("Idle", new AnimationClip("Idle", 1f, loop: true))
            .State("Kick", kick)
            .Transition("Idle", "Kick", [Trigger("Kick")])
            .Transition("Kick", "Idle", exitTime: 1f);
        var rig = Build(graph);
        rig.Runner.Frames(3);
        Assert.Equal("Idle", rig.Controller.CurrentState);

        rig.Controller.SetTrigger(Kick);
        rig.Controller.Advance(Frame);
        Assert.Equal("Kick", rig.Controller.CurrentState);
        Assert.False(rig.Controller.GetBool(Kick));

        Assert.True(rig.Runner.Until(() => rig.Controller.IsInState("Idle"), 2f));
        // A trigger still set would start a second kick in this time and raise the count of
        // Finished.
        rig.Runner.Seconds(2f);
        Assert.Equal("Idle", rig.Controller.CurrentState);
        Assert.Equal(1, rig.Listener.Count("Finished"));
    }

    [Fact]
    public void A_transition_from_any_state_reaches_its_state_from_each_state_without_restarting_it()
    {
        // Both passes share this graph. The second begins with Jerking unset although the first
        // set it, so parameter values must belong to the controller and not the graph.
        var graph = new AnimatorGraph().Bool("Moving").Bool("Jerking")
            .State("Idle", null).State("Run", new AnimationClip("Run", 1f, loop: true)).State("Fall", new AnimationClip("Fall", 1f, loop: true))
            .Transition("Idle", "Run", [True("Moving")])
            .FromAnyState("Fall", [True("Jerking")]);
        var jerking = AnimationController.StringToHash("Jerking");
        foreach (bool moving in new[] { false, true })
        {
            var rig = Build(graph);
            rig.Controller.SetBool(Moving, moving);
            rig.Runner.Frames(2);
            Assert.Equal(moving ? "Run" : "Idle", rig.Controller.CurrentState);

            rig.Controller.SetBool(jerking, true);
            rig.Runner.Seconds(0.5f);
            Assert.Equal("Fall", rig.Controller.CurrentState);
            // Jerking stays true throughout, so a transition that re-entered Fall every frame
            // would keep this time near zero.
            Assert.Equal(0.5f, rig.Controller.StateTime, 2);
        }
    }

    [Theory]
    [InlineData(0.2f, "Idle")]
    [InlineData(0.5f, "Idle")]
    [InlineData(0.8f, "Run")]
    public void Float_conditions_compare_strictly(float speed, string expected)
    {
        // A speed of exactly 0.5 meets neither condition, so the state stays as it is.
        var graph = new AnimatorGraph().Float("Speed")
            .State("Idle", null).State("Run", null)
            .Transition("Idle", "Run", [Greater("Speed", 0.5f)])
            .Transition("Run", "Idle", [Less("Speed", 0.5f)]);
        var rig = Build(graph);
        rig.Controller.SetFloat(AnimationController.StringToHash("Speed"), speed);
        rig.Controller.Advance(Frame);
        Assert.Equal(expected, rig.Controller.CurrentState);
    }

    [Fact]
    public void Clips_pose_parts_by_interpolating_keys_and_skip_parts_that_do_not_exist()
    {
        // Halfway through, 0 to 90 degrees gives 45 and a scale of 1 to 3 gives 2. The track for a
        // missing part must be ignored without stopping the others.
        var clip = new AnimationClip("Swing", 1f)
            .EulerRotation("LegL", (0f, new Vector3(0, 0, 0)), (1f, new Vector3(90, 0, 0)))
            .Scale("LegL", (0f, Vector3.One), (1f, new Vector3(3f)))
            .Position("NoSuchPart", (0f, Vector3.One));
        var rig = Build(OneState(clip));
        rig.Controller.Advance(0.5f);
        Assert.Equal(45f, Rotations.Angle(Quaternion.Identity, rig.Leg.LocalRotation), 2);
        Assert.Equal(new Vector3(2f), rig.Leg.LocalScale);
        // Far beyond the end, a clip that does not loop holds its last key.
        rig.Controller.Advance(5f);
        Assert.Equal(90f, Rotations.Angle(Quaternion.Identity, rig.Leg.LocalRotation), 2);
    }

    [Fact]
    public void A_part_that_the_next_state_leaves_alone_returns_to_its_rest_pose_and_a_blend_crosses_over()
    {
        var lift = new AnimationClip("Lift", 1f).Position("LegL", (0f, new Vector3(0, 1, 0)), (1f, new Vector3(0, 1, 0)));
        var graph = new AnimatorGraph().Bool("Moving")
            .State("Idle", null).State("Lift", lift)
            .Transition("Idle", "Lift", [True("Moving")], blend: 0.5f)
            .Transition("Lift", "Idle", [False("Moving")]);
        var rig = Build(graph);
        // Set before the first Advance, so the rest pose is 0.2 and not the zero the leg was
        // created with.
        rig.Leg.LocalPosition = new Vector3(0, 0.2f, 0);

        rig.Controller.SetBool(Moving, true);
        rig.Controller.Advance(0.25f);
        // Half of the 0.5 s blend has passed, so the height is midway between the rest 0.2 and the
        // lifted 1.0.
        Assert.Equal(0.6f, rig.Leg.LocalPosition.Y, 4);
        rig.Controller.Advance(0.25f);
        Assert.Equal(1f, rig.Leg.LocalPosition.Y, 4);

        rig.Controller.SetBool(Moving, false);
        // The way back has no blend, so a single frame is enough to reach the rest pose again.
        rig.Controller.Advance(Frame);
        Assert.Equal(0.2f, rig.Leg.LocalPosition.Y, 4);
    }

    [Fact]
    public void An_event_handler_may_advance_its_controller_again()
    {
        var graph = new AnimatorGraph().Bool("Moving")
            .State("Idle", new AnimationClip("Idle", 1f, loop: true).Event(0.1f, "Step"))
            .State("Run", new AnimationClip("Run", 1f, loop: true).Event(0f, "Finished"))
            .Transition("Idle", "Run", [True("Moving")]);
        var rig = Build(graph);
        // Runs inside the outer Advance and switches the state under it. The inner call fires the
        // event at the start of Run; the outer one must then neither return to Idle nor fire an
        // event twice.
        rig.Listener.OnStep = () =>
        {
            rig.Controller.SetBool(Moving, true);
            rig.Controller.Advance(Frame);
        };
        rig.Controller.Advance(0.5f);
        Assert.Equal("Run", rig.Controller.CurrentState);
        Assert.Equal(["Step", "Finished"], rig.Listener.Calls.Select(c => c.name));
    }

    [Fact]
    public void Graphs_refuse_names_they_do_not_know()
    {
        var graph = new AnimatorGraph().Bool("Moving").State("Idle", null);
        // The four refusals are an unknown state, an unknown parameter, a number comparison on a
        // bool, and a transition with neither a condition nor an exit time.
        Assert.Throws<ArgumentException>(() => graph.Transition("Idle", "Run", [True("Moving")]));
        Assert.Throws<ArgumentException>(() => graph.Transition("Idle", "Idle", [True("Mooving")]));
        Assert.Throws<ArgumentException>(() => graph.Transition("Idle", "Idle", [Greater("Moving", 1f)]));
        Assert.Throws<ArgumentException>(() => graph.Transition("Idle", "Idle"));
    }
}
