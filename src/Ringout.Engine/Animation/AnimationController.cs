using Ringout.Engine.Scenes;

namespace Ringout.Engine.Animation;

/// <summary>Plays clips on the named parts of its object.</summary>
public sealed class AnimationController : Component
{
    internal void Advance(float deltaTime) { }
}
