/*
 * Checks the shipped level files and the arenas built from them: that levels are complete and
 * distinct, that places to stand are clear and far enough apart, and that hole, fences, materials
 * and camera agree with the layout. Build runs the arena builder in a bare scene without stepping
 * a frame, so most checks see the arena just as the builder leaves it. The later tests set wins or
 * environment in the profile or preferences first and then load, because the scene reads them
 * while it is being set up. Ground points are Vector2 values whose Y is the world's Z.
 */
using System.Numerics;
using System.Text.Json;
using Ringout.Engine.Loop;
using Ringout.Engine.Physics;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;
using Ringout.Game.Arena;
using Ringout.Game.Flow;

namespace Ringout.Game.Tests.Arena;

public class LevelContentTests
{
    public static TheoryData<string> LevelNames() => new(GameScenes.LevelNames);

    /// <summary>Distance from a ground point to the segment between two others.</summary>
    private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var line = to - from;
        // t is how far along the segment the nearest point lies, held between its ends. From (0,
        // 0) to (4, 0), the point (6, 0) gives 24 / 16 = 1.5, clamped to 1, so the distance is 2.
        // A segment shorter than about a millionth is treated as a point, which avoids dividing by
        // zero.
        float t = line.LengthSquared() < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(point - from, line) / line.LengthSquared(), 0f, 1f);
        return Vector2.Distance(point, from + line * t);
    }

    private static (BuiltArena built, Scene scene) Build(string levelName)
    {
        var loop = GameWorld.Create();
        BuiltArena built = null!;
        // The callback runs during LoadNow, so the result is set by the time Build returns.
        loop.Scenes.Register("probe", scene => built = ArenaBuilder.Build(scene, levelName, scene.CreateObject("Profile").AddComponent<Profile>()));
        loop.LoadNow("probe");
        return (built, loop.ActiveScene);
    }

    private static Vector2 OnGround(Vector3 p) => new(p.X, p.Z);

    [Fact]
    public void There_is_one_level_file_for_each_of_the_fourteen_level_scenes()
    {
        Assert.Equal(14, GameScenes.LevelNames.Length);
        // Both sides are sorted because a directory listing has no promised order. A stray file
        // fails the test just as a missing one does.
        var files = Directory.GetFiles(LevelFiles.Folder, "*.json").Select(Path.GetFileNameWithoutExtension).Order();
        Assert.Equal(GameScenes.LevelNames.Order(), files);
    }

    [Fact]
    public void The_fourteen_layouts_are_all_different()
    {
        // The serializer leaves out public fields by default, among them X and Y of Vector2.
        // Without IncludeFields, floors that differ only in such values would look the same.
        var floors = GameScenes.LevelNames.Select(n => JsonSerializer.Serialize(LevelFiles.Load(n, 2.5f).floor, new JsonSerializerOptions { IncludeFields = true }));
        Assert.Equal(14, floors.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void Each_level_builds_a_playable_arena(string levelName)
    {
        var (built, scene) = Build(levelName);
        var layout = built.Layout;
        float safeRadius = GameSettings.instance.userCharacterSafeRadius;

        Assert.InRange(built.BotCount, 6, 10);
        Assert.True(built.PlayerStartPoints.Count >= 2);

        // Bots find a place far enough from wherever the player starts.
        foreach (var start in built.PlayerStartPoints)
            Assert.True(built.SpawnPoints.Count(p => Vector3.Distance(p.position, start.Position) >= safeRadius) >= built.BotCount,
                $"{levelName}: too few spawn points away from the start at {start.Position}");

        // Every place is on the floor, clear of fences, turning fences and obstacles, and spawn points are apart.
        var places = built.SpawnPoints.Select(p => OnGround(p.position)).Concat(built.PlayerStartPoints.Select(t => OnGround(t.Position))).ToList();
        foreach (var place in places)
        {
            Assert.True(LevelFiles.OnFloor(layout, place, 0.5f), $"{levelName}: {place} is too near the edge");
            Assert.All(layout.fences, f => Assert.True(DistanceToSegment(place, f.from, f.to) > 0.6f, $"{levelName}: {place} is on a fence"));
            foreach (var group in layout.fenceGroups)
            {
                // The fence end farthest from the pivot sets the circle the group sweeps. With
                // ends 1 and 3 away the reach is 3, and a place must lie more than 3.5 from the
                // pivot.
                float reach = group.fences.Max(f => MathF.Max(Vector2.Distance(f.from, group.pivot), Vector2.Distance(f.to, group.pivot)));
                Assert.True(Vector2.Distance(place, group.pivot) > reach + 0.5f, $"{levelName}: {place} is in the sweep of a turning fence");
            }
            foreach (var obstacle in layout.obstacles)
            {
                // Taking the absolute offset folds the four sides into one test. A place is in the
                // obstacle only if it overlaps on both axes, with 0.4 added around the box; the
                // obstacle's Z size is its extent along ground Y.
                var offset = Vector2.Abs(place - obstacle.center);
                Assert.False(offset.X < obstacle.size.X / 2f + 0.4f && offset.Y < obstacle.size.Z / 2f + 0.4f, $"{levelName}: {place} is in an obstacle");
            }
        }
        var spawns = built.SpawnPoints.Select(p => p.position).ToList();
        for (int i = 0; i < spawns.Count; i++)
            for (int j = i + 1; j < spawns.Count; j++)
                Assert.True(Vector3.Distance(spawns[i], spawns[j]) >= 1f, $"{levelName}: spawn points {i} and {j} overlap");

        // A fall off any edge enters the hole; standing on the floor never does.
        var hole = Assert.Single(scene.FindAllWithTag("Hole")).GetComponent<BoxCollider>()!;
        Assert.True(hole.IsTrigger);
        // The world height of the box's upper face: object height plus the collider's own centre
        // plus half its size. This holds as long as the object is neither scaled nor rotated.
        float holeTop = hole.Transform.Position.Y + hole.Center.Y + hole.Size.Y / 2f;
        Assert.InRange(holeTop, -1f, -0.5f);
        // The hole must reach at least 20 units past each place in both directions, measured from
        // the world's origin.
        Assert.True(places.All(p => MathF.Abs(p.X) + 20f < hole.Size.X / 2f && MathF.Abs(p.Y) + 20f < hole.Size.Z / 2f));
        foreach (var tag in new[] { "Water", "Fog" })
        {
            var volume = Assert.Single(scene.FindAllWithTag(tag)).GetComponent<BoxCollider>()!;
            Assert.True(volume.IsTrigger);
            Assert.True(volume.Transform.Position.Y < holeTop);
        }
        // The tag may sit on a child holding the trigger, while the arena keeps the root object,
        // which it switches on or off as a whole.
        Assert.Same(scene.FindAllWithTag("Water")[0].Transform.Root.Object, built.Arena.water);
        Assert.Same(scene.FindAllWithTag("Fog")[0].Transform.Root.Object, built.Arena.fog);

        // Floor on the arena layer with colliders; fences tagged with their component.
        var floor = scene.FindObject("Floor")!;
        Assert.Equal(layout.floor.Length, floor.Transform.ChildCount);
        Assert.All(floor.Transform.Children, piece =>
        {
            Assert.Equal(Layers.Index("Arena"), piece.Object.Layer);
            Assert.NotNull(piece.Object.GetComponent<Collider>());
        });
        var fences = scene.FindAllWithTag("Fence");
        Assert.Equal(LevelFiles.AllFences(layout).Count(), fences.Count);
        Assert.All(fences, f =>
        {
            Assert.NotNull(f.GetComponent<Fence>());
            Assert.False(f.GetComponent<BoxCollider>()!.IsTrigger);
        });
        Assert.Equal(layout.fenceGroups.Length, scene.FindComponents<FenceRotator>().Count);

        // Both environments have a full material set for every arena mesh.
        Assert.NotEmpty(built.Arena.meshSettings);
        Assert.All(built.Arena.meshSettings, entry =>
        {
            // The arena silently skips an entry whose slot does not exist, so a wrong index in the
            // content would only show as an undressed slot. Checking the range here catches it.
            int slots = entry.meshRenderer!.Mesh.SlotCount;
            Assert.Equal(slots, entry.skyEnvironment.Length);
            Assert.Equal(slots, entry.waterEnvironment.Length);
            Assert.All(entry.skyEnvironment.Concat(entry.waterEnvironment), s => Assert.InRange(s.materialIndex, 0, slots - 1));
        });

        // The camera sits where the player's camera puts it for the first start point.
        float d = GameSettings.instance.camDist;
        var target = built.PlayerStartPoints[0].Position;
        // The camera stands as far above the start point as behind it, so it looks down at 45
        // degrees.
        Assert.True(Vector3.Distance(target + new Vector3(0f, d, -d), built.Camera.Transform.Position) < 1e-3f);
        // A dot product above 0.9999 allows less than one degree between the view and the line to
        // the target.
        Assert.True(Vector3.Dot(built.Camera.Transform.Forward, Vector3.Normalize(target - built.Camera.Transform.Position)) > 0.9999f);
        Assert.Same(built.Camera, Camera.MainOf(scene));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    public void The_camera_starts_on_the_point_the_player_spawner_picks_by_wins(int wins, int startIndex)
    {
        var loop = GameWorld.Create();
        BuiltArena built = null!;
        loop.Scenes.Register("probe", scene =>
        {
            var profile = scene.CreateObject("Profile").AddComponent<Profile>();
            // The wins are set before building because the builder picks the camera's start point
            // from them. The key is the level name after its underscore.
            profile.SetLevelsTotalAt("ARENA", wins);
            built = ArenaBuilder.Build(scene, "Level01_ARENA", profile);
        });
        loop.LoadNow("probe");
        // The cases count on three start points: 2 wins pick index 2, and 3 wins wrap round to 0.
        Assert.Equal(3, built.PlayerStartPoints.Count);
        var expected = ArenaBuilder.CameraPlacement(built.PlayerStartPoints[startIndex].Position, GameSettings.instance.camDist).position;
        Assert.True(Vector3.Distance(expected, built.Camera.Transform.Position) < 1e-3f);
    }

    [Theory]
    [InlineData("Level07_S", 2)]
    [InlineData("Level10_TRIPLET", 2)]
    [InlineData("Level13_MOVING_FENCE", 2)]
    [InlineData("Level14_BOWTIE", 1)]
    public void The_player_faces_into_the_arena_from_whichever_start_point_the_wins_pick(string levelName, int wins)
    {
        var loop = GameWorld.Create();
        loop.Preferences.SetInt("CUR_LEVEL", Array.IndexOf(GameScenes.LevelNames, levelName));
        // The key is everything after the first underscore, so "Level13_MOVING_FENCE" gives
        // "MOVING_FENCE" plus the suffix. It has to match the key the profile uses, or the wins
        // would not count.
        loop.Preferences.SetInt(levelName[(levelName.IndexOf('_') + 1)..] + Profile.LevelTotalSuffix, wins);
        loop.LoadNow(levelName);
        new HeadlessRunner(loop).Frames(1);

        var user = loop.ActiveScene.FindComponent<Game.Player.UserCharacter>()!.Transform;
        var starts = loop.ActiveScene.FindObject("PlayerStarts")!.Transform.Children;
        Assert.True(Vector2.Distance(OnGround(starts[wins].Position), OnGround(user.Position)) < 1e-3f);
        // The middle of the floor's bounding box stands for the arena's middle, whatever the
        // floor's shape.
        var (min, max) = Game.Bots.LevelBots.FloorBounds(LevelFiles.Load(levelName, GameSettings.instance.userCharacterSafeRadius));
        var inward = (min + max) / 2f - OnGround(user.Position);
        // The character's front points against its transform's Forward, so the sign is flipped
        // before comparing.
        var front = OnGround(-user.Forward);
        // Above 0.999 means within about 2.6 degrees of the middle.
        Assert.True(Vector2.Dot(Vector2.Normalize(front), Vector2.Normalize(inward)) > 0.999f, $"the player faces {front}, the middle lies {inward} away");
    }

    [Fact]
    public void A_level_scene_loads_with_its_arena_and_dresses_it_for_the_stored_environment()
    {
        var loop = GameWorld.Create();
        loop.Preferences.SetString("ENV", "sky");
        loop.LoadNow("Level08_SPINNER");
        new HeadlessRunner(loop).Frames(1);
        // Inactive objects are searched too, so the lookup does not depend on what is switched on.
        var arena = loop.ActiveScene.FindComponent<Game.Arena.Arena>(includeInactive: true)!;
        Assert.True(arena.fog!.ActiveSelf);
        Assert.False(arena.water!.ActiveSelf);
        var top = arena.meshSettings[0].meshRenderer!.SharedMaterials[ArenaMeshes.FloorTopSlot];
        Assert.EndsWith("_sky", top.Name);
        Assert.Single(loop.ActiveScene.FindComponents<FenceRotator>());
    }
}
