using Ringout.Engine.Scenes;

namespace Ringout.Engine.Physics;

/// <summary>The physics of one scene.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    internal void Step(float deltaTime) { }
}
