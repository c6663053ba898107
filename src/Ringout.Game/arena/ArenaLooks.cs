namespace Ringout.Game.Arena;

/// <summary>The arena's surfaces: green and sandy above the sea, pale stone and ice above the clouds, where sand and palms keep
/// warm colours so that a beach does not fade into the clouds.
/// Made afresh for each scene, so that no two scenes share material objects.</summary>
public sealed class ArenaLooks
{
    public readonly SurfaceLook groundTop = SurfaceLook.Of("GroundTop", "#74BF4E", "#D9DFE8");
    public readonly SurfaceLook groundPattern = SurfaceLook.Of("GroundPattern", "#84CC5C", "#CAD4E1");
    public readonly SurfaceLook groundSide = SurfaceLook.Of("GroundSide", "#9A6A3F", "#8F9DB5");
    public readonly SurfaceLook pathTop = SurfaceLook.Of("PathTop", "#C99458", "#BFE5F5");
    public readonly SurfaceLook pathPattern = SurfaceLook.Of("PathPattern", "#8F6036", "#93C7E2");
    public readonly SurfaceLook pathSide = SurfaceLook.Of("PathSide", "#85592F", "#7BA9C8");
    public readonly SurfaceLook sandTop = SurfaceLook.Of("SandTop", "#EFD797", "#EBD29C");
    public readonly SurfaceLook sandPattern = SurfaceLook.Of("SandPattern", "#DDBD78", "#D8BB7E");
    public readonly SurfaceLook sandSide = SurfaceLook.Of("SandSide", "#C39D64", "#B59A72");
    public readonly SurfaceLook streetTop = SurfaceLook.Of("StreetTop", "#8D9098", "#C9D1DC");
    public readonly SurfaceLook streetPattern = SurfaceLook.Of("StreetPattern", "#979AA2", "#BCC6D2");
    public readonly SurfaceLook streetSide = SurfaceLook.Of("StreetSide", "#6E6A64", "#8A97AA");
    public readonly SurfaceLook fencePost = SurfaceLook.Of("FencePost", "#8B5A2E", "#F3F5F8");
    public readonly SurfaceLook fenceRail = SurfaceLook.Of("FenceRail", "#E0A85E", "#9FCBE6");
    public readonly SurfaceLook wall = SurfaceLook.Of("Wall", "#E9D6B8", "#F4F6FA");
    public readonly SurfaceLook roof = SurfaceLook.Of("Roof", "#C1553F", "#7FA8D1");
    public readonly SurfaceLook pavement = SurfaceLook.Of("Pavement", "#C7C1B5", "#EEF2F7");
    public readonly SurfaceLook window = SurfaceLook.Of("Window", "#4C6F8C", "#CFE9FA");
    public readonly SurfaceLook trunk = SurfaceLook.Of("Trunk", "#8C6239", "#A08468");
    public readonly SurfaceLook leaves = SurfaceLook.Of("Leaves", "#3E9B47", "#7FC29A");
    public readonly SurfaceLook rock = SurfaceLook.Of("Rock", "#8E8E86", "#98A2B3");

    /// <summary>The looks of a floor piece's slots, in slot order: side, top, pattern.</summary>
    public SurfaceLook[] Floor(FloorSurface surface) => surface switch
    {
        FloorSurface.Path => [pathSide, pathTop, pathPattern],
        FloorSurface.Sand => [sandSide, sandTop, sandPattern],
        FloorSurface.Street => [streetSide, streetTop, streetPattern],
        _ => [groundSide, groundTop, groundPattern],
    };
}
