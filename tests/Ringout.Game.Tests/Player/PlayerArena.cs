/*
 * Puts the player's character into the characters' test arena and steers it through the loop's
 * pointer. Create adds the camera and the touch handler to the scene first, because the character
 * takes both, then runs two frames before handing the parts over. Tests then call Pointer, which
 * feeds a pointer state and advances the loop.
 */
using System.Numerics;
using Ringout.Engine.Scenes;
using Ringout.Game.Player;
using Ringout.Game.Tests.Characters;

namespace Ringout.Game.Tests.Player;

/// <summary>The characters' test arena with the player's character, a camera and a touch handler.</summary>
public sealed class PlayerArena
{
    private PlayerArena(CharacterArena arena, UserCharacter user, Transform camera, TouchHandler touch)
    {
        Arena = arena;
        User = user;
        Camera = camera;
        Touch = touch;
    }

    public CharacterArena Arena { get; }
    public UserCharacter User { get; }
    public Transform Camera { get; }
    public TouchHandler Touch { get; }

    public static PlayerArena Create(Vector3? position = null, int seed = 1)
    {
        var arena = CharacterArena.Create(seed);
        var camera = arena.Scene.CreateObject("Main Camera").Transform;
        var touch = arena.Scene.CreateObject("Touch").AddComponent<TouchHandler>();
        var user = PlayerCharacter.Create(arena.Scene, position ?? Vector3.Zero, camera, touch);
        arena.Run.Frames(2);
        return new PlayerArena(arena, user, camera, touch);
    }

    public void Pointer(float x, float y, bool held, int frames = 1)
    {
        // The state is fed again ahead of each frame, so frames = 3 holds it for 3/60 s and zero
        // feeds nothing.
        for (int i = 0; i < frames; i++)
        {
            Arena.Loop.Pointer.Feed(new Vector2(x, y), held);
            Arena.Loop.Frame(1 / 60f);
        }
    }
}
