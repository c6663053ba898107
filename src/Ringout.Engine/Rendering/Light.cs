using Ringout.Engine.Scenes;

namespace Ringout.Engine.Rendering;

/// <summary>The scene's directional light, shining along its object's forward axis, and the ambient light.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public Color Ambient { get; set; } = new(0.45f, 0.47f, 0.55f);
}
