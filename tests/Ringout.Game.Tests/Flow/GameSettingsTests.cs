/*
 * Checks the defaults of GameSettings, its single load per run and its refusal of damaged files.
 * The settings are cached in a private static field, so RefusedFrom clears that cache, points the
 * resources at a temporary folder, triggers a load and then restores both. The damaged files are
 * made by editing the shipped text, one fault at a time, and each must produce a message that
 * identifies the problem.
 */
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

        // System.Text.Json skips fields by default, and vector components such as X are fields, so
        // without this option differences there would go unseen.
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

    /// <summary>Reads the settings afresh from a resources folder holding <paramref name="json"/>, or none when it is null.</summary>
    private static InvalidDataException RefusedFrom(string? json)
    {
        // Found by name through reflection, so renaming the field breaks this helper at run time
        // and not at compile time.
        var self = typeof(GameSettings).GetField("self", BindingFlags.NonPublic | BindingFlags.Static)!;
        var loaded = self.GetValue(null);
        var root = Resources.Root;
        try
        {
            // The cache must be empty before the property is read, or the settings already loaded
            // would be returned and no file would be opened.
            self.SetValue(null, null);
            Resources.Root = GameWorld.TempFolder();
            if (json is not null) File.WriteAllText(Resources.PathOf(GameSettings.ResourceName), json);
            return Assert.Throws<InvalidDataException>(() => GameSettings.instance);
        }
        finally
        {
            // Both values are static and shared with other tests, so they are put back even when
            // the assertion fails.
            Resources.Root = root;
            self.SetValue(null, loaded);
        }
    }

    [Fact]
    public void A_missing_resource_fails_with_an_error_that_names_it()
    {
        var error = RefusedFrom(null);
        Assert.Contains("\"GameSettings\"", error.Message);
    }

    private static readonly string Shipped = File.ReadAllText(Resources.PathOf(GameSettings.ResourceName));

    /// <summary>
    /// Each Replace must match the shipped text exactly, including spacing and line breaks;
    /// otherwise the file stays valid and no error comes. The value 1e39 overflows a float to
    /// Infinity, and 3000000000 exceeds an int and fails in parsing, while 2000000000 fits an int
    /// and is caught by the limit of 1000. Where an array becomes null, the added "unused" key
    /// takes over the old contents and keeps the JSON well formed.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles() => new()
    {
        { "", "cannot be read" },
        { Shipped[..(Shipped.Length / 2)], "cannot be read" },
        { Shipped.Replace("\"camDist\": 6.81", "\"camDist\": \"far\""), "$.camDist" },
        { Shipped.Replace("\"camDist\": 6.81", "\"camDist\": 1e39"), "camDist holds Infinity" },
        { Shipped.Replace("\"wanderingPathLength\": 10", "\"wanderingPathLength\": 3000000000"), "$.wanderingPathLength" },
        { Shipped.Replace("\"kickUp_Spin_Power\": [", "\"kickUp_Spin_Power\": null, \"unused\": ["), "$.kickUp_Spin_Power" },
        { "null", "is empty" },
        { Shipped.Replace("\"kickUp_Spin_Axis\": [", "\"kickUp_Spin_Axis\": null, \"unused\": ["), "kickUp_Spin_Axis is null" },
        { Shipped.Replace("\"userCharacterInitialKickPower\": 10.0", "\"userCharacterInitialKickPower\": 3e38"),
            "userCharacterInitialKickPower holds 3E+38; every number must lie from -1000 to 1000" },
        { Shipped.Replace("\"wanderingPathLength\": 10", "\"wanderingPathLength\": 2000000000"), "wanderingPathLength holds 2E+09" },
        { Shipped.Replace("\"user_camKick_Power\": [\n    14.0", "\"user_camKick_Power\": [\n    -1e10"), "user_camKick_Power holds -1E+10" },
        { Shipped.Replace("\"characterScaleDelta\": 0.1", "\"characterScaleDelta\": -1"), "characterScaleDelta is -1; it must be above -1" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_resource_is_refused_at_load_naming_the_file_and_the_field(string json, string problem)
    {
        var error = RefusedFrom(json);
        // The leading separator shows that the message gives a path and not just the bare file
        // name.
        Assert.Contains(Path.DirectorySeparatorChar + "GameSettings.json", error.Message);
        Assert.True(error.Message.Contains(problem), error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }
}
