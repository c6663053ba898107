/*
 * Measures how long knocked-down bots take to get moving again and prints the figures; it asserts
 * nothing about them. Each of 100 seeds builds an arena, applies physics values from environment
 * variables, starts one kick and follows the rival frame by frame until it moves again, falls or
 * runs out of frames. The totals gathered across seeds are printed at the end, so tuning values
 * can be compared without a rebuild.
 */
using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Engine.Maths;
using Ringout.Engine.Physics;
using Ringout.Game.Characters;
using Ringout.Game.Characters.Activities;
using Xunit.Abstractions;

namespace Ringout.Game.Tests.Characters;

public class ProbeTests(ITestOutputHelper output)
{
    /// <summary>
    /// An unset or unreadable variable gives the default, so a mistyped number goes unnoticed and
    /// the run uses d.
    /// </summary>
    static float Env(string n, float d) => float.TryParse(Environment.GetEnvironmentVariable(n), out var v) ? v : d;

    [Fact]
    public void Stats()
    {
        int ok = 0, knocked = 0; var times = new List<float>(); float slideMax = 0, standMax = 0;
        for (int seed = 0; seed < 100; seed++)
        {
            var arena = CharacterArena.Create(seed);
            var rnd = new EngineRandom(seed + 1000);
            float yaw = rnd.Range(0f, 360f);
            var kicker = arena.Bot("Kicker", Vector3.Zero, yaw);
            var front = -Rotations.Rotate(Rotations.Euler(0, yaw, 0), Vector3.UnitZ);
            float d = Env("DMIN", 0.62f) + rnd.Range(0f, 0.1f);
            var rival = arena.Bot("Rival", front * d, yaw + 180 + rnd.Range(-40f, 40f));
            foreach (var c in new[] { kicker, rival })
            {
                var b = c.GetComponent<RigidBody>()!;
                // These three fall back to the body's own values and change nothing when unset.
                // Friction and lever below have fixed defaults and are written even without a
                // variable.
                b.Mass = Env("MASS", b.Mass); b.AngularDrag = Env("ADRAG", b.AngularDrag); b.MaxAngularVelocity = Env("SPIN", b.MaxAngularVelocity);
                c.GetComponent<CapsuleCollider>()!.Friction = Env("FRIC", 0.6f);
                float lever = Env("LEVER", 0.3f);
                c.physics.rf.LocalPosition = new Vector3(lever, 0.6f, 0); c.physics.lf.LocalPosition = new Vector3(-lever, 0.6f, 0);
            }
            arena.Run.Frames(2);
            kicker.LetMove(); rival.LetMove();
            CharacterArena.KickOf(kicker).next = new CharacterKickTarget(rival.physics);
            // Times start at -1 to mean "not yet", which lets the loop record just the first frame
            // of the push and of the standing up.
            float pushedAt = -1, standAt = -1; bool sawWake = false;
            Vector3 p0 = default;
            // At most 600 frames per seed. A run that reaches the limit adds no time, so the n
            // printed at the end can be below 100.
            for (int i = 0; i < 600; i++)
            {
                arena.Run.Frames(1);
                var a = rival.physics.activity;
                if (pushedAt < 0 && a is PushedActivity) { pushedAt = arena.Loop.Time.Time; p0 = rival.Transform.Position; if (!rival.knockedDown) output.WriteLine($"seed {seed} braking d={Vector3.Distance(kicker.Transform.Position, rival.Transform.Position):F2}"); }
                // Every sixth frame of the first three seeds is enough to follow the braking
                // without flooding the output.
                if (pushedAt >= 0 && !rival.knockedDown && a is PushedActivity && i % 6 == 0 && seed < 3) output.WriteLine($"  brake tilt {Vector3.Dot(rival.Transform.Up, Vector3.UnitY):F2} v {rival.velocity.Length():F2} anim {rival.physics.animator.CurrentState}");
                if (pushedAt >= 0 && standAt < 0 && a is StandUpActivity) { standAt = arena.Loop.Time.Time; slideMax = MathF.Max(slideMax, (rival.Transform.Position - p0).Length()); }
                if (rival.physics.animator.CurrentState == "WakeUp") sawWake = true;
                // A run counts as ok if it took at most 5 s from the push and the WakeUp clip was
                // seen on the way.
                if (pushedAt >= 0 && a is MoveActivity) { if (seed < 12) output.WriteLine($"seed {seed} standAt {standAt - pushedAt:F2} total {arena.Loop.Time.Time - pushedAt:F2} moved {(rival.Transform.Position - p0).Length():F2} end {rival.Transform.Position}"); times.Add(arena.Loop.Time.Time - pushedAt); if (arena.Loop.Time.Time - pushedAt <= 5f && sawWake) ok++; standMax = MathF.Max(standMax, (rival.Transform.Position - p0).Length()); break; }
                if (a is FallActivity) { output.WriteLine($"seed {seed} fell"); break; }
            }
            if (pushedAt >= 0 && rival.knockedDown || times.Count > 0 && pushedAt >= 0) knocked++;
            if (pushedAt < 0) output.WriteLine($"seed {seed} no kick");
        }
        times.Sort();
        // The p95 index is cut to a whole number: 100 times give index 95, and it stays below the
        // count for any list. An empty list prints -1.
        output.WriteLine($"ok {ok} knocked {knocked} n {times.Count} median {(times.Count > 0 ? times[times.Count / 2] : -1):F2} p95 {(times.Count > 0 ? times[(int)(times.Count * 0.95)] : -1):F2} max {(times.Count > 0 ? times[^1] : -1):F2} slideMax {slideMax:F2} totalMoveMax {standMax:F2}");
    }
}
