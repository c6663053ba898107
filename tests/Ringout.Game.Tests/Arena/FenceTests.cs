/*
 * Checks that a fence takes its push force from the shared game settings whenever it is asked, not
 * once at creation.
 */
using Ringout.Engine.Loop;
using Ringout.Game.Arena;
using Ringout.Game.Flow;

namespace Ringout.Game.Tests.Arena;

public class FenceTests
{
    [Fact]
    public void Every_fence_pushes_with_the_settings_force_as_it_stands_now()
    {
        var loop = GameWorld.Create();
        Fence[] fences = [];
        loop.Scenes.Register("fences", scene => fences = Enumerable.Range(0, 3).Select(i => scene.CreateObject($"Fence_{i}").AddComponent<Fence>()).ToArray());
        loop.LoadNow("fences");
        var settings = GameSettings.instance;
        float original = settings.fencePushForce;
        try
        {
            Assert.All(fences, f => Assert.Equal(original, f.pushForce));
            settings.fencePushForce = 7.5f;
            Assert.All(fences, f => Assert.Equal(7.5f, f.pushForce));
        }
        finally
        {
            // The settings instance is shared, so the force is restored even if an assertion
            // fails; otherwise later tests would see 7.5.
            settings.fencePushForce = original;
        }
    }
}
