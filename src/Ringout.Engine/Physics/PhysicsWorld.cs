using System.Numerics;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Physics;

/// <summary>The physics of one scene.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>The nearest hit of a ray on the layers of the mask; triggers are not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All)
    {
        hit = default;
        return false;
    }

    /// <summary>Colliders (triggers included) touching a sphere on the layers of the mask, one entry per collider,
    /// written into <paramref name="results"/> up to its length. Returns how many were written.</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = Layers.All) => 0;

    internal void Step(float deltaTime) { }
}
