using Ringout.Engine.Rendering;

namespace Ringout.Game.Arena;

/// <summary>How one surface of the arena looks in each environment.</summary>
public sealed record SurfaceLook(Material water, Material sky)
{
    public static SurfaceLook Of(string name, string waterHex, string skyHex) =>
        new(new Material(name + "_water", Color.FromHex(waterHex)), new Material(name + "_sky", Color.FromHex(skyHex)));
}
