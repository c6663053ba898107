using System.Numerics;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Characters;

/// <summary>Says where a character wants to go. The direction points away from the goal: the Move activity
/// turns the forward axis onto it and runs along its reverse. Zero keeps the current heading.</summary>
public abstract class CharacterInput : Component
{
    public abstract Vector3 movingDirection { get; }

    /// <summary>Drops any input under way; called each time the character starts moving.</summary>
    public abstract void Clear();
}
