/*
 * Checks how an arena dresses itself for the environment held in the profile: which of fog and
 * water is active, and which materials the floor renderer ends up with. Run registers a small
 * scene, loads it, steps one frame and hands back the objects to inspect, so a test only supplies
 * the stored environment and the slot lists for sky and water. Two tests cover a level with a
 * fixed environment; the last builds its own scene, because it needs a second component to record
 * what it sees at its start.
 */
using Ringout.Engine.Loop;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;
using Ringout.Game.Arena;
using Ringout.Game.Flow;

namespace Ringout.Game.Tests.Arena;

public class ArenaTests
{
    private static readonly Material Side = new("side", Color.White);
    private static readonly Material Top = new("top", Color.White);
    private static readonly Material SkyTop = new("skyTop", Color.White);
    private static readonly Material SkySide = new("skySide", Color.White);
    private static readonly Material WaterTop = new("waterTop", Color.White);

    private sealed record Setup(Game.Arena.Arena Arena, MeshRenderer Renderer, SceneObject Water, SceneObject Fog, Profile Profile);

    private static EnvironmentMaterialSettings Slot(int index, Material material) => new() { materialIndex = index, material = material };

    /// <summary>One arena over a two-slot renderer; <paramref name="stored"/> is the environment in the store.</summary>
    private static Setup Run(string stored, EnvironmentMaterialSettings[] sky, EnvironmentMaterialSettings[] water, string? staticEnvironment = null)
    {
        var loop = GameWorld.Create();
        Setup setup = null!;
        loop.Scenes.Register("arena", scene =>
        {
            var profile = scene.CreateObject("Profile").AddComponent<Profile>();
            profile.activeEnvironment = stored;
            var root = scene.CreateObject("Arena");
            if (staticEnvironment is not null)
            {
                var fixedOne = root.AddComponent<ArenaWithStaticEnvironment>();
                fixedOne.environmentId = staticEnvironment;
                fixedOne.profile = profile;
            }
            var arena = root.AddComponent<Game.Arena.Arena>();
            var floor = scene.CreateObject("Floor").AddComponent<MeshRenderer>();
            // Slot 0 holds Side and slot 1 holds Top, so an entry for slot 1 replaces the top and
            // leaves the side alone.
            floor.SharedMaterials = [Side, Top];
            arena.profile = profile;
            arena.water = scene.CreateObject("Water");
            arena.fog = scene.CreateObject("Fog");
            arena.meshSettings = [new EnvironmentMeshSettings { meshRenderer = floor, skyEnvironment = sky, waterEnvironment = water }];
            setup = new Setup(arena, floor, arena.water, arena.fog, profile);
        });
        loop.LoadNow("arena");
        // Results are read only after a frame has run, so that the components have started.
        new HeadlessRunner(loop).Frames(1);
        return setup;
    }

    private static string[] Names(MeshRenderer renderer) => renderer.SharedMaterials.Select(m => m.Name).ToArray();

    [Theory]
    [InlineData("sky", true)]
    [InlineData("water", false)]
    [InlineData("Sky", false)]
    [InlineData("clouds", false)]
    public void Only_sky_shows_the_fog_and_takes_the_sky_slots(string environment, bool sky)
    {
        var s = Run(environment, [Slot(1, SkyTop)], [Slot(1, WaterTop)]);
        Assert.Equal(sky, s.Fog.ActiveSelf);
        Assert.Equal(!sky, s.Water.ActiveSelf);
        // Neither list names slot 0, so it reads "side" in both cases and slot 1 alone tells which
        // list was applied. The case "Sky" expects water: the match is case-sensitive, and
        // whatever is not exactly "sky" counts as water.
        Assert.Equal(new[] { "side", sky ? "skyTop" : "waterTop" }, Names(s.Renderer));
    }

    [Fact]
    public void Slots_no_entry_names_keep_their_own_instances()
    {
        var s = Run("sky", [Slot(1, SkyTop)], []);
        var materials = s.Renderer.SharedMaterials;
        Assert.Equal("side", materials[0].Name);
        // Names cannot show this: the untouched slot keeps its name but holds another instance, so
        // the comparison is by reference. The replaced slot holds the very material it was given.
        Assert.NotSame(Side, materials[0]);
        Assert.Same(SkyTop, materials[1]);
    }

    [Fact]
    public void An_empty_list_for_the_environment_leaves_the_renderer_as_it_was()
    {
        // The sky list is filled on purpose: with water stored, picking the wrong list would
        // change slot 0. With nothing to apply, the shared materials stay the same instances,
        // unlike the untouched slot in the test above.
        var s = Run("water", [Slot(0, SkySide)], []);
        Assert.Same(Side, s.Renderer.SharedMaterials[0]);
        Assert.Same(Top, s.Renderer.SharedMaterials[1]);
    }

    [Fact]
    public void The_later_of_two_entries_for_one_slot_wins()
    {
        // Entries apply in list order: slot 1 takes SkyTop, slot 0 takes SkySide, then slot 1 is
        // overwritten with WaterTop.
        var s = Run("sky", [Slot(1, SkyTop), Slot(0, SkySide), Slot(1, WaterTop)], []);
        Assert.Equal(new[] { "skySide", "waterTop" }, Names(s.Renderer));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void An_entry_for_a_slot_the_renderer_lacks_is_skipped_and_the_others_apply(int missing)
    {
        // The renderer has slots 0 and 1, so 2 is just past the end and -1 just before the start.
        // The missing slot comes first in the list, which shows that the entries after it are
        // still applied.
        var s = Run("sky", [Slot(missing, SkySide), Slot(1, SkyTop)], []);
        Assert.Equal(new[] { "side", "skyTop" }, Names(s.Renderer));
    }

    [Fact]
    public void A_level_fixed_to_sky_shows_sky_over_a_stored_water_and_keeps_sky_stored()
    {
        var s = Run("water", [Slot(1, SkyTop)], [Slot(1, WaterTop)], staticEnvironment: "sky");
        Assert.True(s.Fog.ActiveSelf);
        Assert.False(s.Water.ActiveSelf);
        Assert.Equal("skyTop", Names(s.Renderer)[1]);
        Assert.Equal("sky", s.Profile.activeEnvironment);
    }

    private sealed class EnvironmentProbe : Component
    {
        public Profile profile = null!;
        public string? seenAtStart;
        protected override void Start() => seenAtStart = profile.activeEnvironment;
    }

    [Fact]
    public void A_fixed_environment_is_stored_before_any_component_starts()
    {
        var loop = GameWorld.Create();
        EnvironmentProbe probe = null!;
        loop.Scenes.Register("fixed", scene =>
        {
            var profile = scene.CreateObject("Profile").AddComponent<Profile>();
            // The probe is created before the object that fixes the environment, so being created
            // later cannot be what lets it see "sky".
            probe = scene.CreateObject("Probe").AddComponent<EnvironmentProbe>();
            probe.profile = profile;
            var fixedOne = scene.CreateObject("Arena").AddComponent<ArenaWithStaticEnvironment>();
            fixedOne.environmentId = "sky";
            fixedOne.profile = profile;
        });
        loop.LoadNow("fixed");
        new HeadlessRunner(loop).Frames(1);
        Assert.Equal("sky", probe.seenAtStart);
        Assert.Equal("sky", loop.Preferences.GetString("ENV", ""));
    }
}
