/*
 * Checks the two kinds of kick target through the members they share. A point is fixed when built,
 * stands for no object and ignores pushes; a character target passes questions and pushes on to
 * the character's physics.
 */
using System.Numerics;
using Ringout.Engine.Packages.Haptics;
using Ringout.Game.Characters;
using Ringout.Game.Characters.Activities;

namespace Ringout.Game.Tests.Characters;

public class KickTargetTests
{
    [Fact]
    public void A_point_target_lies_two_units_along_the_direction_is_never_down_and_cannot_be_pushed()
    {
        var arena = CharacterArena.Create();
        var user = arena.User(Vector3.Zero);
        var bot = arena.Bot("Bot", new Vector3(2, 0, 0));
        arena.Run.Frames(2);
        var target = new PointKickTarget(new Vector3(1, 0, 1), new Vector3(0, 0, -1));
        // The start (1, 0, 1) plus twice (0, 0, -1) gives (1, 0, -1). The origin is the same
        // point, whereas a character's lies 0.6 above its position.
        Assert.Equal(new Vector3(1, 0, -1), target.position);
        Assert.Equal(new Vector3(1, 0, -1), target.originPosition);
        Assert.False(target.knockedDown);
        Assert.False(target.IsObject(bot.Object));
        Assert.False(target.IsObject(user.Object));

        // A moving pusher would be stopped by any push of its own and would pulse if told of a victim.
        user.LetMove();
        int pulses = HapticsService.Shared.RigidImpactCount;
        // With no victim behind the point, the push must leave no trace on the pusher: same
        // activity, no pulse, no pending push.
        target.Push(user, Vector3.One);
        Assert.IsType<MoveActivity>(user.physics.activity);
        Assert.Equal(pulses, HapticsService.Shared.RigidImpactCount);
        Assert.Equal(Vector3.Zero, user.physics.pendingPush);
    }

    [Fact]
    public void A_character_target_reads_the_character_when_asked()
    {
        var arena = CharacterArena.Create();
        var rival = arena.Bot("Rival", new Vector3(1, 0, 0));
        // Stands 0.6 from the rival, close enough for even a tiny push to knock it down.
        var pusher = arena.Bot("Pusher", new Vector3(1.6f, 0, 0));
        var other = arena.Bot("Other", new Vector3(-2, 0, 0));
        arena.Run.Frames(2);
        var target = new CharacterKickTarget(rival.physics);
        Assert.Equal(rival.Transform.Position, target.position);
        Assert.Equal(rival.Transform.Position + new Vector3(0, 0.6f, 0), target.originPosition);
        Assert.True(target.IsObject(rival.Object));
        Assert.False(target.IsObject(other.Object));

        rival.LetMove();
        Assert.False(target.knockedDown);
        target.Push(pusher, new Vector3(0, 0.01f, 0));
        // The same target object answered false before the push, so it reads the rival's state at
        // each question instead of keeping a copy.
        Assert.True(target.knockedDown);
        Assert.Same(pusher, rival.physics.lastPusher);
    }
}
