/*
 * Covers what the player's character adds to an ordinary one: the fire kick charged by victims,
 * the delayed crown, the following camera, and the haptic pulse and reset around kicks and
 * revives. Each test builds its own PlayerArena, calls the character directly and advances the
 * arena's run to let timers, draining and the camera take effect. Expected values come from
 * GameSettings where the game tunes them, so changing a setting moves the expectation too.
 */
using System.Numerics;
using Ringout.Engine.Packages.Haptics;
using Ringout.Game.Characters;
using Ringout.Game.Flow;

namespace Ringout.Game.Tests.Player;

public class UserCharacterTests
{
    /// <summary>
    /// Reads the charge back from the indicator's material, where the arc is the uncharged part in
    /// degrees: 360 gives 0, 108 gives 0.7 and 0 gives a full 1. The test therefore sees what is
    /// drawn, not an internal counter.
    /// </summary>
    private static float Charge(PlayerArena p) =>
        1f - p.User.fireIndicator.GetComponent<Engine.Rendering.MeshRenderer>()!.Material!.GetFloat(FireIndicator.ArcProperty) / 360f;

    [Fact]
    public void Victims_charge_the_fire_kick_which_multiplies_the_force_until_a_kick_starts()
    {
        var p = PlayerArena.Create();
        var settings = GameSettings.instance;
        float plain = p.User.kickForce;

        p.User.IncreaseVictims(1);
        Assert.False(p.User.fireKickActivated);
        p.User.IncreaseVictims(1);
        Assert.True(p.User.fireKickActivated);
        Assert.Equal(1f, Charge(p), 3);
        // The kick bonus is added per victim and not compounded: a bonus of 0.1 would give 1.2
        // times the plain force after two victims, not 1.21. The fire multiplier then applies on
        // top of that grown force.
        float grown = plain * (1 + 2 * settings.characterKickBonus);
        Assert.Equal(grown * settings.fireKickMultiplier, p.User.kickForce, 3);

        // A full charge must outlast the draining that eats a partial one.
        p.Arena.Run.Seconds(2f);
        Assert.True(p.User.fireKickActivated);

        p.User.HandleKickStart();
        Assert.False(p.User.fireKickActivated);
        Assert.Equal(grown, p.User.kickForce, 3);
        // The force drops back inside HandleKickStart, but the indicator is only checked after a
        // frame has run.
        p.Arena.Run.Frames(1);
        Assert.Equal(0f, Charge(p), 3);
    }

    [Fact]
    public void A_partial_charge_drains_over_time_and_never_below_zero()
    {
        var p = PlayerArena.Create();
        p.User.IncreaseVictims(1);
        p.Arena.Run.Seconds(1f);
        // One victim is expected to be worth 0.7 of a full charge, and one second to cost
        // fireKickPowerLostFraction of it.
        Assert.Equal(0.7f - GameSettings.instance.fireKickPowerLostFraction, Charge(p), 2);
        p.Arena.Run.Seconds(10f);
        Assert.Equal(0f, Charge(p), 3);
    }

    [Fact]
    public void The_crown_shows_after_a_second_unless_taken_back_first()
    {
        var p = PlayerArena.Create();
        p.User.ShowCrown(true, false);
        Assert.True(p.User.isCrownVisible);
        Assert.False(p.User.crown.ActiveSelf);
        // isCrownVisible changes with the request, while the crown object waits a second. Taking
        // it back at 0.5 s and running to 1.5 s shows that the pending appearance was dropped.
        p.Arena.Run.Seconds(0.5f);
        p.User.ShowCrown(false, false);
        p.Arena.Run.Seconds(1f);
        Assert.False(p.User.isCrownVisible);
        Assert.False(p.User.crown.ActiveSelf);

        p.User.ShowCrown(true, false);
        p.Arena.Run.Seconds(1.05f);
        Assert.True(p.User.crown.ActiveSelf);
        p.User.ShowCrown(true, true);
        Assert.True(p.User.isCrownVisible);
    }

    [Fact]
    public void A_crown_asked_for_twice_keeps_its_first_time_and_one_hiding_takes_it_back()
    {
        var p = PlayerArena.Create();
        p.User.ShowCrown(true, false);
        p.Arena.Run.Seconds(0.6f);
        p.User.ShowCrown(true, false);
        // 1.1 s after the first request but only 0.5 s after the second, so a crown that is active
        // here proves the repeat did not restart the wait.
        p.Arena.Run.Seconds(0.5f);
        Assert.True(p.User.crown.ActiveSelf);

        p.User.ShowCrown(false, false);
        p.User.ShowCrown(true, false);
        p.Arena.Run.Seconds(0.5f);
        // With two requests outstanding, a single hiding has to cancel both; a leftover one would
        // switch the crown on during the two seconds that follow.
        p.User.ShowCrown(true, false);
        p.User.ShowCrown(false, false);
        p.Arena.Run.Seconds(2f);
        Assert.False(p.User.crown.ActiveSelf);
        Assert.False(p.User.isCrownVisible);
    }

    [Fact]
    public void The_camera_follows_up_and_behind_until_the_player_wins()
    {
        var p = PlayerArena.Create(new Vector3(1, 0, 2));
        float d = GameSettings.instance.camDist;
        p.Arena.Run.Frames(1);
        Assert.True(Vector3.Distance(p.User.cameraTarget.Position + new Vector3(0, d, -d), p.Camera.Position) < 1e-3f);

        p.User.SetWinner();
        // The player is moved by 2 after winning, so a camera still following would have left this
        // position.
        var kept = p.Camera.Position;
        p.User.Transform.Position += new Vector3(2, 0, 0);
        p.Arena.Run.Frames(5);
        Assert.Equal(kept, p.Camera.Position);
    }

    [Fact]
    public void The_camera_stays_put_while_the_player_falls_and_is_back_at_its_offset_a_frame_after_a_revive()
    {
        var p = PlayerArena.Create(new Vector3(1, 0, 2));
        float d = GameSettings.instance.camDist;
        p.User.LetMove();
        p.User.Transform.Position = new Vector3(8, -1.5f, 0);
        Assert.True(p.Arena.Run.Until(() => !p.User.alive, 1f), "the player never fell");
        var kept = p.Camera.Position;
        p.Arena.Run.Seconds(0.5f);
        // Confirms that the player really kept falling, so the camera's stillness is not just that
        // of a target at rest.
        Assert.True(p.User.Transform.Position.Y < -2f);
        Assert.Equal(kept, p.Camera.Position);

        p.User.Transform.Position = new Vector3(-1, 0, 1);
        p.User.Revive();
        p.Arena.Run.Frames(1);
        Assert.True(Vector3.Distance(p.User.cameraTarget.Position + new Vector3(0, d, -d), p.Camera.Position) < 1e-3f,
            $"camera at {p.Camera.Position}");
    }

    [Fact]
    public void A_landed_kick_pulses_once_and_a_revive_stands_the_player_idle_with_name_and_eyes()
    {
        var p = PlayerArena.Create();
        // The impact counter belongs to a shared service, so the test compares it with its value
        // beforehand and not with zero.
        int pulses = HapticsService.Shared.RigidImpactCount;
        p.User.HandleKickAtVictim();
        Assert.Equal(pulses + 1, HapticsService.Shared.RigidImpactCount);

        // Hides the eyes first, so that finding them active afterwards is the revive's doing.
        p.User.ShowEyes(false);
        p.User.Revive();
        Assert.IsType<Ringout.Game.Characters.Activities.IdleActivity>(p.User.physics.activity);
        Assert.True(p.User.characterName.Object.ActiveSelf);
        Assert.True(p.User.characterEyes.ActiveSelf);
    }
}
