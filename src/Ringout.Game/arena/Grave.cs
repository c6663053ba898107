using Ringout.Engine.Physics;
using Ringout.Engine.Scenes;
using Ringout.Game.Bots;

namespace Ringout.Game.Arena;

/// <summary>Takes out of the level any bot that runs into it; the player's character and other bodies are left alone.</summary>
public sealed class Grave : Component, ICollisionListener
{
    public void OnCollisionEnter(Collision collision)
    {
        var other = collision.Object;
        if (other.CompareTag("Character") && other.GetComponent<BotCharacter>() is { } bot) bot.RemoveFromLevel();
    }
}
