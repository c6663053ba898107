using Ringout.Engine.Scenes;

namespace Ringout.Game.Characters;

/// <summary>Says when and at what a character kicks; asked every frame while it moves.</summary>
public abstract class CharacterKick : Component
{
    public abstract KickTarget? FindTarget();
}
