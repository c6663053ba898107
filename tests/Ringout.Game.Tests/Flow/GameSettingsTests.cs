using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Ringout.Engine.Loop;
using Ringout.Game.Flow;

namespace Ringout.Game.Tests.Flow;

public class GameSettingsTests
{
    [Fact]
    public void A_new_object_holds_the_defaults_and_the_shipped_resource_holds_the_same()
    {
        var fresh = new GameSettings();
        Assert.False(fresh.adsOff);
        Assert.Equal(LevelChoice.none, fresh.levelName);
        Assert.Equal(10f, fresh.userCharacterInitialKickPower);
        Assert.Equal(0.475f, fresh.botCharacterInitialSpeed);
        Assert.Equal(3, fresh.botExtraOpponentsAmount);
        Assert.Equal(0f, fresh.botkickUp_user);
        Assert.Equal(new Vector2(14, 20), fresh.bot_camKick_Power);
        Assert.Equal(6.81f, fresh.camDist);
        Assert.Equal(new[] { new Vector3(0, 1, 0) }, fresh.kickUp_Spin_Axis);
        Assert.Equal(2f, fresh.fireKickMultiplier);

        var options = new JsonSerializerOptions { IncludeFields = true };
        Assert.Equal(JsonSerializer.Serialize(fresh, options), JsonSerializer.Serialize(GameSettings.instance, options));
    }

    [Fact]
    public void The_instance_is_loaded_once_for_the_whole_run()
    {
        var loop = GameWorld.Create();
        var first = GameSettings.instance;
        loop.LoadNow("Level01_ARENA");
        loop.LoadNow("Level02_BRIDGE");
        Assert.Same(first, GameSettings.instance);
    }

    [Fact]
    public void A_missing_resource_fails_with_an_error_that_names_it()
    {
        var self = typeof(GameSettings).GetField("self", BindingFlags.NonPublic | BindingFlags.Static)!;
        var loaded = self.GetValue(null);
        var root = Resources.Root;
        try
        {
            self.SetValue(null, null);
            Resources.Root = GameWorld.TempFolder();
            var error = Assert.Throws<InvalidOperationException>(() => GameSettings.instance);
            Assert.Contains("\"GameSettings\"", error.Message);
        }
        finally
        {
            Resources.Root = root;
            self.SetValue(null, loaded);
        }
    }
}
