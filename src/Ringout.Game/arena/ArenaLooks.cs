namespace Ringout.Game.Arena;

/// <summary>The arena's surfaces: green and sandy above the sea, pale stone and ice above the clouds.
/// Made afresh for each scene, so that no two scenes share material objects.</summary>
public sealed class ArenaLooks
{
    public readonly SurfaceLook groundTop = SurfaceLook.Of("GroundTop", "#7BC45A", "#E6ECF2");
    public readonly SurfaceLook groundSide = SurfaceLook.Of("GroundSide", "#9C6B40", "#A9B6C6");
    public readonly SurfaceLook pathTop = SurfaceLook.Of("PathTop", "#C8925A", "#BFE3F4");
    public readonly SurfaceLook pathSide = SurfaceLook.Of("PathSide", "#8A5C34", "#8DB6D0");
    public readonly SurfaceLook sandTop = SurfaceLook.Of("SandTop", "#F0D99A", "#F7F3E8");
    public readonly SurfaceLook sandSide = SurfaceLook.Of("SandSide", "#C9A46A", "#C7CCD6");
    public readonly SurfaceLook streetTop = SurfaceLook.Of("StreetTop", "#8E9199", "#DDE3EA");
    public readonly SurfaceLook streetSide = SurfaceLook.Of("StreetSide", "#6F6A64", "#A7B1BE");
    public readonly SurfaceLook fencePost = SurfaceLook.Of("FencePost", "#8B5A2E", "#F3F5F8");
    public readonly SurfaceLook fenceRail = SurfaceLook.Of("FenceRail", "#E0A85E", "#9FCBE6");
    public readonly SurfaceLook wall = SurfaceLook.Of("Wall", "#E9D6B8", "#F4F6FA");
    public readonly SurfaceLook roof = SurfaceLook.Of("Roof", "#C1553F", "#7FA8D1");
    public readonly SurfaceLook window = SurfaceLook.Of("Window", "#4C6F8C", "#CFE9FA");
    public readonly SurfaceLook trunk = SurfaceLook.Of("Trunk", "#8C6239", "#B8B2AA");
    public readonly SurfaceLook leaves = SurfaceLook.Of("Leaves", "#3E9B47", "#D8EEF5");
    public readonly SurfaceLook rock = SurfaceLook.Of("Rock", "#8E8E86", "#C4CCD6");

    public (SurfaceLook top, SurfaceLook side) Floor(FloorSurface surface) => surface switch
    {
        FloorSurface.Path => (pathTop, pathSide),
        FloorSurface.Sand => (sandTop, sandSide),
        FloorSurface.Street => (streetTop, streetSide),
        _ => (groundTop, groundSide),
    };
}
