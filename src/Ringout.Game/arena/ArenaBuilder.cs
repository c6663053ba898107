/*
 * Turns a level's layout into scene objects. Build loads the layout and runs the private builders
 * in turn; floor, fences and obstacles pass their meshes through Dress, which puts on the water
 * materials and returns slot settings for both environments. Those settings gather in one list for
 * the Arena component, whose Start sets the materials of the environment in force. The light has
 * to exist before the water and fog, which take its direction, and the player starts before the
 * camera, which is aimed at one of them.
 */
using System.Numerics;
using Ringout.Engine.Maths;
using Ringout.Engine.Physics;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;
using Ringout.Game.Flow;

namespace Ringout.Game.Arena;

/// <summary>Builds a level's arena from its content file: floor, fences, obstacles, what lies below,
/// spawn points, the player's start points, the light and the camera.</summary>
public static class ArenaBuilder
{
    /// <summary>Top of the trigger that takes a character out of play: below anything a standing character touches.</summary>
    public const float HoleTop = -0.6f;

    public static BuiltArena Build(Scene scene, string levelName, Profile profile)
    {
        var settings = GameSettings.instance;
        var layout = LevelFiles.Load(levelName, settings.userCharacterSafeRadius);
        // One set of looks serves the whole build, so pieces with the same surface share material
        // objects.
        var looks = new ArenaLooks();
        var meshSettings = new List<EnvironmentMeshSettings>();

        var root = scene.CreateObject("Arena");
        // Only a layout that names an environment gets this component, which receives the same
        // profile that Arena reads in its Start.
        if (layout.environment is not null)
        {
            var fixedEnvironment = root.AddComponent<ArenaWithStaticEnvironment>();
            fixedEnvironment.environmentId = layout.environment;
            fixedEnvironment.profile = profile;
        }
        var arena = root.AddComponent<Arena>();
        arena.profile = profile;

        BuildFloor(scene, root, layout, looks, meshSettings);
        BuildFences(scene, root, layout, looks, meshSettings);
        BuildObstacles(scene, root, layout, looks, meshSettings);
        BuildHole(scene, root);
        var light = BuildLight(scene);
        // The hash of a .NET string differs between runs, whereas this fold gives a level name the
        // same seed each time: the name A gives 17 * 31 + 65 = 592.
        int seed = levelName.Aggregate(17, (hash, c) => hash * 31 + c);
        arena.water = EnvironmentBackdrop.BuildWater(scene, layout, light.Transform.Forward, seed);
        arena.fog = EnvironmentBackdrop.BuildFog(scene, layout, light.Transform.Forward, seed);
        // The array is taken once floor, fences and obstacles have added their entries; an entry
        // added to the list later would not reach the arena.
        arena.meshSettings = meshSettings.ToArray();

        var spawnPoints = BuildSpawnPoints(scene, layout);
        var starts = BuildPlayerStarts(scene, layout);
        // The player spawner picks its start by the level's win count, stored under the name after the first "_".
        var wins = profile.GetLevelsTotalAt(levelName[(levelName.IndexOf('_') + 1)..]);
        // The double remainder keeps the index within the list even for a negative count: with 3
        // starts, 5 wins pick index 2, and -1 also picks 2, where a single % would give -1. The
        // layout must hold at least one start, as a remainder by zero throws. A level name without
        // "_" is looked up whole, since IndexOf then gives -1 and the slice begins at 0.
        var target = starts[(wins % starts.Count + starts.Count) % starts.Count].Position;
        var camera = BuildCamera(scene, target, settings.camDist);
        return new BuiltArena(arena, spawnPoints, starts, layout.botCount, camera, light, layout);
    }

    /// <summary>Where the player's camera sits for a target: <paramref name="distance"/> up and back, looking at it.</summary>
    public static (Vector3 position, Quaternion rotation) CameraPlacement(Vector3 target, float distance)
    {
        // Equal height and setback make the camera look down at 45 degrees along +Z. The true
        // distance is therefore longer than the parameter: 10 puts the camera at (0, 10, -10) from
        // the target, about 14.1 away.
        var offset = new Vector3(0f, distance, -distance);
        return (target + offset, Rotations.LookRotation(-offset));
    }

    private static void BuildFloor(Scene scene, SceneObject root, LevelLayout layout, ArenaLooks looks, List<EnvironmentMeshSettings> settings)
    {
        var floor = scene.CreateObject("Floor", root.Transform);
        floor.Layer = Layers.Index("Arena");
        for (int i = 0; i < layout.floor.Length; i++)
        {
            var piece = layout.floor[i];
            var obj = scene.CreateObject($"Floor_{i}", floor.Transform);
            obj.Transform.Position = Ground.ToWorld(piece.center);
            obj.Transform.Rotation = Rotations.Euler(0f, piece.yaw, 0f);
            // The lift grows by 0.008 with each piece, so piece 3 is passed 0.024. It goes to the
            // mesh alone; the colliders below do not use it and keep their tops level with each
            // other.
            settings.Add(Dress(obj, ArenaMeshes.Floor(piece, lift: i * 0.008f), looks.Floor(piece.surface)));
            // Half the depth down puts the collider's top at the object's own height: a depth of 1
            // spans 0 to -1.
            var centre = new Vector3(0f, -piece.depth / 2f, 0f);
            if (piece.shape == FloorShape.Round)
            {
                var cylinder = obj.AddComponent<CylinderCollider>();
                // A round piece takes its diameter from size.X; size.Y plays no part in its
                // collider.
                cylinder.Radius = piece.size.X / 2f;
                cylinder.Height = piece.depth;
                cylinder.Center = centre;
            }
            else
            {
                var box = obj.AddComponent<BoxCollider>();
                box.Size = new Vector3(piece.size.X, piece.depth, piece.size.Y);
                box.Center = centre;
            }
        }
    }

    private static void BuildFences(Scene scene, SceneObject root, LevelLayout layout, ArenaLooks looks, List<EnvironmentMeshSettings> settings)
    {
        var fences = scene.CreateObject("Fences", root.Transform);
        // Loose and grouped fences share this counter, so names stay unique: two loose lines and a
        // group of three give Fence_0 to Fence_4.
        int count = 0;
        foreach (var line in layout.fences)
            settings.Add(BuildFence(scene, fences.Transform, $"Fence_{count++}", line, looks));
        for (int g = 0; g < layout.fenceGroups.Length; g++)
        {
            var group = layout.fenceGroups[g];
            var pivot = scene.CreateObject($"FenceGroup_{g}", fences.Transform);
            // The pivot takes its place before its fences are attached, because moving a parent
            // afterwards would carry its children along.
            pivot.Transform.Position = Ground.ToWorld(group.pivot);
            pivot.AddComponent<FenceRotator>().rotationSteps = group.rotationSteps;
            settings.Add(Dress(pivot, ArenaMeshes.Hub(), looks.fencePost, looks.fenceRail));
            foreach (var line in group.fences)
                settings.Add(BuildFence(scene, pivot.Transform, $"Fence_{count++}", line, looks));
        }
    }

    private static EnvironmentMeshSettings BuildFence(Scene scene, Transform parent, string name, FenceLine line, ArenaLooks looks)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Tag = "Fence";
        obj.AddComponent<Fence>();
        var along = line.to - line.from;
        obj.Transform.Position = Ground.ToWorld((line.from + line.to) / 2f);
        // Turns the object's Z axis along the line, which is why the length is the box's Z size
        // below. The two ends must differ, as a zero vector has no direction, and ToWorld must add
        // no offset, since it is given a direction here and not a point.
        obj.Transform.Rotation = Rotations.LookRotation(Ground.ToWorld(along));
        float length = along.Length();
        var box = obj.AddComponent<BoxCollider>();
        // The box reaches 0.08 past each end of the line. A fence from (0, 0) to (3, 4) is centred
        // at (1.5, 2), has length 5 and gets a box 5.16 long.
        box.Size = new Vector3(ArenaMeshes.FenceThickness, ArenaMeshes.FenceHeight, length + 0.16f);
        box.Center = new Vector3(0f, ArenaMeshes.FenceHeight / 2f, 0f);
        return Dress(obj, ArenaMeshes.Fence(length), looks.fencePost, looks.fenceRail);
    }

    private static void BuildObstacles(Scene scene, SceneObject root, LevelLayout layout, ArenaLooks looks, List<EnvironmentMeshSettings> settings)
    {
        var obstacles = scene.CreateObject("Obstacles", root.Transform);
        for (int i = 0; i < layout.obstacles.Length; i++)
        {
            var obstacle = layout.obstacles[i];
            var obj = scene.CreateObject($"{obstacle.kind}_{i}", obstacles.Transform);
            obj.Transform.Position = Ground.ToWorld(obstacle.center);
            obj.Transform.Rotation = Rotations.Euler(0f, obstacle.yaw, 0f);
            var size = obstacle.size;
            switch (obstacle.kind)
            {
                case ObstacleKind.Building:
                    // The order of the looks sets the material slot numbers, here wall 0 to
                    // pavement 3, so it has to agree with the slots of the mesh.
                    settings.Add(Dress(obj, ArenaMeshes.Building(size), looks.wall, looks.roof, looks.window, looks.pavement));
                    var box = obj.AddComponent<BoxCollider>();
                    box.Size = size;
                    box.Center = new Vector3(0f, size.Y / 2f, 0f);
                    break;
                case ObstacleKind.Palm:
                    settings.Add(Dress(obj, ArenaMeshes.Palm(size.Y), looks.trunk, looks.leaves));
                    var trunk = obj.AddComponent<CylinderCollider>();
                    // Only the trunk blocks movement: the radius is the same for palms of any
                    // height, and the leaves get no collider.
                    trunk.Radius = 0.14f;
                    trunk.Height = size.Y;
                    trunk.Center = new Vector3(0f, size.Y / 2f, 0f);
                    break;
                case ObstacleKind.Rock:
                    settings.Add(Dress(obj, ArenaMeshes.Rock(size), looks.rock));
                    var rock = obj.AddComponent<CylinderCollider>();
                    // Slightly less than half the width, so a rock 2 wide collides at radius 0.9
                    // instead of 1. The collider is round and leaves size.Z out.
                    rock.Radius = size.X * 0.45f;
                    rock.Height = size.Y;
                    rock.Center = new Vector3(0f, size.Y / 2f, 0f);
                    break;
            }
        }
    }

    private static void BuildHole(Scene scene, SceneObject root)
    {
        var hole = scene.CreateObject("Hole", root.Transform);
        hole.Tag = "Hole";
        hole.Transform.Position = new Vector3(0f, HoleTop, 0f);
        var trigger = hole.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(400f, 60f, 400f);
        // Half the box's height down, so that its top face lies exactly at HoleTop: the trigger
        // reaches from -0.6 to -60.6 and 200 to each side of the centre.
        trigger.Center = new Vector3(0f, -30f, 0f);
    }

    private static List<SpawnPoint> BuildSpawnPoints(Scene scene, LevelLayout layout)
    {
        var parent = scene.CreateObject("SpawnPoints");
        var points = new List<SpawnPoint>();
        for (int i = 0; i < layout.spawnPoints.Length; i++)
        {
            var obj = scene.CreateObject($"SpawnPoint_{i}", parent.Transform);
            obj.Transform.Position = Ground.ToWorld(layout.spawnPoints[i]);
            points.Add(obj.AddComponent<SpawnPoint>());
        }
        return points;
    }

    private static List<Transform> BuildPlayerStarts(Scene scene, LevelLayout layout)
    {
        var parent = scene.CreateObject("PlayerStarts");
        // Keeps the layout's order, which matters because Build indexes this list by win count;
        // reordering the starts changes which one a given count selects.
        var starts = new List<Transform>();
        for (int i = 0; i < layout.playerStarts.Length; i++)
        {
            var obj = scene.CreateObject($"PlayerStart_{i}", parent.Transform);
            obj.Transform.Position = Ground.ToWorld(layout.playerStarts[i]);
            starts.Add(obj.Transform);
        }
        return starts;
    }

    private static Light BuildLight(Scene scene)
    {
        var sun = scene.CreateObject("Sun");
        // This angle also shapes the backdrop, because Build hands the light's Forward to the
        // water and fog builders.
        sun.Transform.Rotation = Rotations.Euler(55f, 25f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.97f, 0.9f);
        light.Intensity = 0.72f;
        light.Ambient = new Color(0.42f, 0.44f, 0.5f);
        return light;
    }

    private static Camera BuildCamera(Scene scene, Vector3 target, float distance)
    {
        var obj = scene.CreateObject("Main Camera");
        var (position, rotation) = CameraPlacement(target, distance);
        obj.Transform.SetPositionAndRotation(position, rotation);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        return camera;
    }

    /// <summary>Gives an object its mesh, dressed for water, and the slots the arena sets for each environment.</summary>
    private static EnvironmentMeshSettings Dress(SceneObject obj, Mesh mesh, params SurfaceLook[] slots)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        // Water is only the starting look. Both lists below number their entries by slot position,
        // so a fence's post is index 0 and its rail index 1 in either environment, and Arena can
        // replace one set with the other.
        renderer.SharedMaterials = slots.Select(s => s.water).ToArray();
        return new EnvironmentMeshSettings
        {
            meshRenderer = renderer,
            skyEnvironment = slots.Select((s, i) => new EnvironmentMaterialSettings { materialIndex = i, material = s.sky }).ToArray(),
            waterEnvironment = slots.Select((s, i) => new EnvironmentMaterialSettings { materialIndex = i, material = s.water }).ToArray(),
        };
    }
}
