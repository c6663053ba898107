using System.Numerics;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Characters;

/// <summary>What a kick is aimed at: another character or a point in front of the kicker.</summary>
public abstract class KickTarget
{
    public abstract Vector3 originPosition { get; }
    public abstract Vector3 position { get; }
    public abstract bool knockedDown { get; }
    public abstract void Push(Character pusher, Vector3 push);
    public abstract bool IsObject(SceneObject candidate);
}
