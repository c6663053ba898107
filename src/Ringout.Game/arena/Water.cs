/*
 * Entering colliders use up the stock in waterSplashes in array order: OnTriggerEnter moves the
 * next splash to the entry point, shows it and starts a routine that destroys it three seconds
 * later. Nothing refills the stock, so once usedSplashes reaches the array's length further
 * entries show nothing.
 */
using System.Collections;
using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Engine.Maths;
using Ringout.Engine.Physics;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Arena;

/// <summary>The water's trigger volume: a splash where something falls in, one splash object per entry until they run out.</summary>
public sealed class Water : Component, ITriggerListener
{
    private const float SplashLifetime = 3f;

    public SceneObject[] waterSplashes = [];

    private int usedSplashes;

    public void OnTriggerEnter(Collider other)
    {
        if (usedSplashes >= waterSplashes.Length) return;
        var splash = waterSplashes[usedSplashes];
        splash.Transform.DetachFromParent();
        // With no parent left, a local scale of one is also the world scale, whatever the volume's
        // own scale.
        splash.Transform.LocalScale = Vector3.One;
        var at = other.Transform.Position;
        splash.Transform.Position = new Vector3(at.X, Transform.Position.Y, at.Z);
        splash.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
        splash.SetActive(true);
        StartRoutine(DestroyLater(splash));
        usedSplashes++;
    }

    private static IEnumerator DestroyLater(SceneObject splash)
    {
        yield return new WaitForSeconds(SplashLifetime);
        splash.Destroy();
    }
}
