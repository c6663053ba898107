/*
 * Adapts a character's physics to the KickTarget that kicks work with. Nothing is cached, so a
 * target held during a kick follows the character as it moves or is knocked down.
 */
using System.Numerics;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Characters;

/// <summary>A kick at another character; every answer is read from that character when asked.</summary>
public sealed class CharacterKickTarget : KickTarget
{
    private readonly CharacterPhysics targetPhysics;

    public CharacterKickTarget(CharacterPhysics targetPhysics) => this.targetPhysics = targetPhysics;

    /// <summary>
    /// The point of the origin transform, while position is that of the character's object.
    /// </summary>
    public override Vector3 originPosition => targetPhysics.originPosition;
    public override Vector3 position => targetPhysics.Transform.Position;
    public override bool knockedDown => targetPhysics.knockedDown;
    public override void Push(Character pusher, Vector3 push) => targetPhysics.Push(pusher, push);
    public override bool IsObject(SceneObject candidate) => ReferenceEquals(candidate, targetPhysics.Object);
}
