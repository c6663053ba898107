/*
 * Checks how the environment's name picks the materials of a character's legs and shoes, comparing
 * them by reference with the shared looks, and in which order one landing on both feet raises the
 * step events.
 */
using System.Numerics;
using Ringout.Game.Characters;
using Ringout.Game.Content;

namespace Ringout.Game.Tests.Characters;

public class AppearanceTests
{
    [Theory]
    [InlineData("sky", true)]
    [InlineData("Sky", false)]
    [InlineData("water", false)]
    [InlineData("", false)]
    public void Only_the_exact_word_sky_dresses_for_the_sky(string environment, bool sky)
    {
        var arena = CharacterArena.Create();
        var bot = arena.Bot("Bot", Vector3.Zero);
        // Puts on the opposite look first, so the second call has to change it; otherwise a look
        // already worn would pass.
        bot.SetEnvironment(sky ? "water" : "sky");
        bot.SetEnvironment(environment);

        var appearance = bot.GetComponent<CharacterAppearance>()!;
        Assert.All(appearance.legsRenderers, r => Assert.Same(sky ? CharacterLooks.LegsSky : CharacterLooks.LegsWater, r.SharedMaterials[0]));
        Assert.All(appearance.shoesRenderers, r =>
        {
            Assert.Same(sky ? CharacterLooks.ShoesSky : CharacterLooks.ShoesWater, r.SharedMaterials[0]);
            Assert.Same(sky ? CharacterLooks.SoleSky : CharacterLooks.SoleWater, r.SharedMaterials[1]);
        });
        // Assert.All also passes on an empty array, so the count proves that shoes were really
        // checked.
        Assert.Equal(2, appearance.shoesRenderers.Length);
    }

    [Fact]
    public void Both_legs_on_the_ground_steps_left_then_right()
    {
        var arena = CharacterArena.Create();
        var events = arena.Bot("Bot", Vector3.Zero).physics.animationsEvents;
        var order = new List<string>();
        events.OnLeftLegStep += () => order.Add("left");
        events.OnRightLegStep += () => order.Add("right");
        // One call raises both events before it returns, so no frame has to run.
        events.BothLegOnGround();
        Assert.Equal(new[] { "left", "right" }, order);
    }
}
