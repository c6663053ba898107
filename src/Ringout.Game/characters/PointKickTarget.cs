using System.Numerics;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Characters;

/// <summary>A kick at an empty spot two units along a direction; never knocked down, never pushed.</summary>
public sealed class PointKickTarget : KickTarget
{
    private readonly Vector3 point;

    public PointKickTarget(Vector3 start, Vector3 direction) => point = start + (direction + direction);

    public override Vector3 originPosition => position;
    public override Vector3 position => point;
    public override bool knockedDown => false;
    public override void Push(Character pusher, Vector3 push) { }
    public override bool IsObject(SceneObject candidate) => false;
}
