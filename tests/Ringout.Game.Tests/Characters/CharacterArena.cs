using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Engine.Physics;
using Ringout.Engine.Scenes;
using Ringout.Engine.Storage;
using Ringout.Game.Arena;
using Ringout.Game.Bots;
using Ringout.Game.Characters;
using Ringout.Game.Content;
using Ringout.Game.Player;

namespace Ringout.Game.Tests.Characters;

/// <summary>Input that steers as the test says.</summary>
public sealed class ScriptedInput : CharacterInput
{
    public Vector3 direction;
    public int clears;

    public override Vector3 movingDirection => direction;
    public override void Clear() => clears++;
}

/// <summary>Kicks once at the target the test hands it.</summary>
public sealed class ScriptedKick : CharacterKick
{
    public KickTarget? next;

    public override KickTarget? FindTarget()
    {
        var target = next;
        next = null;
        return target;
    }
}

/// <summary>A small arena: a 12 by 12 floor on layer "Arena" whose top is at height 0, a "Hole" trigger
/// below it, a "Water" volume below that, and on demand a fence along the +x edge or an untagged pillar.</summary>
public sealed class CharacterArena
{
    public const float HalfSize = 6f;
    public const float FenceX = 5f;
    public const float PillarX = 3f;

    private CharacterArena(GameLoop loop)
    {
        Loop = loop;
        Run = new HeadlessRunner(loop);
    }

    public GameLoop Loop { get; }
    public HeadlessRunner Run { get; }
    public Scene Scene => Loop.ActiveScene;

    public static CharacterArena Create(int seed = 1, bool withFence = false, bool pillar = false)
    {
        var folder = GameWorld.TempFolder();
        ServiceStandIns.Isolate(folder);
        var loop = new GameLoop(new PreferencesStore(folder), new EngineRandom(seed));
        loop.Scenes.Register("CharacterArena", scene => Build(scene, withFence, pillar));
        loop.LoadNow("CharacterArena");
        return new CharacterArena(loop);
    }

    private static void Build(Scene scene, bool withFence, bool pillar)
    {
        var floor = scene.CreateObject("Floor");
        floor.Layer = Layers.Index("Arena");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(HalfSize * 2, 1, HalfSize * 2);

        Volume(scene, "Hole", new Vector3(0, -1.6f, 0), new Vector3(80, 1, 80));
        Volume(scene, "Water", new Vector3(0, -8f, 0), new Vector3(80, 10, 80));

        if (withFence)
        {
            var fence = scene.CreateObject("Fence");
            fence.Tag = "Fence";
            fence.Transform.Position = new Vector3(FenceX + 0.1f, 0.5f, 0);
            fence.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 1, HalfSize * 2);
            fence.AddComponent<Fence>();
        }

        if (pillar)
        {
            var block = scene.CreateObject("Pillar");
            block.Transform.Position = new Vector3(PillarX + 0.25f, 0.5f, 0);
            block.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 1, 2);
        }
    }

    private static void Volume(Scene scene, string tag, Vector3 position, Vector3 size)
    {
        var volume = scene.CreateObject(tag);
        volume.Tag = tag;
        volume.Transform.Position = position;
        var box = volume.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
    }

    /// <summary>A bot on the floor; its front, the reverse of its forward axis, looks along yaw + 180.</summary>
    public BotCharacter Bot(string name, Vector3 position, float yaw = 0f) =>
        CharacterTemplate.Create<BotCharacter, ScriptedInput, ScriptedKick>(Scene, name, position, yaw);

    /// <summary>The player's character on the floor, with a camera and a touch handler of its own.</summary>
    public UserCharacter User(Vector3 position, float yaw = 0f)
    {
        var camera = Scene.CreateObject("Main Camera").Transform;
        var touch = Scene.CreateObject("Touch").AddComponent<TouchHandler>();
        return PlayerCharacter.Create(Scene, position, camera, touch, yaw);
    }

    public static ScriptedInput InputOf(Character character) => character.GetComponent<ScriptedInput>()!;
    public static ScriptedKick KickOf(Character character) => character.GetComponent<ScriptedKick>()!;
}
