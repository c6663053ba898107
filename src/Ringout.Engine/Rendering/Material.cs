namespace Ringout.Engine.Rendering;

/// <summary>How a surface looks: a colour (with alpha) and named float properties.</summary>
public sealed class Material
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; set; }
    public Color Color { get; set; }

    /// <summary>Drawn without light, as for glowing effects and sky backdrops.</summary>
    public bool Unlit { get; set; }

    /// <summary>Drawn after opaque surfaces, back to front, when the colour is not fully opaque.</summary>
    public bool IsTransparent => Color.A < 0.999f;

    public float GetFloat(string property) => _floats.TryGetValue(property, out var v) ? v : 0f;
    public void SetFloat(string property, float value) => _floats[property] = value;

    public Material Clone()
    {
        var copy = new Material(Name, Color) { Unlit = Unlit };
        foreach (var (k, v) in _floats) copy._floats[k] = v;
        return copy;
    }

    public override string ToString() => Name;
}
