using Ringout.Engine.Scenes;

namespace Ringout.Engine.Rendering;

/// <summary>Draws a mesh at its object's placement with a list of material slots.</summary>
public sealed class MeshRenderer : Component
{
    private Material[] _shared = Array.Empty<Material>();
    private bool _ownsInstances;

    public Mesh Mesh { get; set; } = Mesh.Box;

    /// <summary>Shown when true and the object is active.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>The materials as assigned, without making this renderer's own copies.</summary>
    public Material[] SharedMaterials
    {
        get => (Material[])_shared.Clone();
        set
        {
            _shared = (Material[])value.Clone();
            _ownsInstances = false;
        }
    }

    /// <summary>A copy of the list of this renderer's own material instances (made on first use);
    /// changing an instance changes only this renderer, assigning a list replaces them all.</summary>
    public Material[] Materials
    {
        get
        {
            MakeInstances();
            return (Material[])_shared.Clone();
        }
        set
        {
            _shared = (Material[])value.Clone();
            _ownsInstances = true;
        }
    }

    /// <summary>This renderer's own instance in slot 0.</summary>
    public Material? Material
    {
        get
        {
            MakeInstances();
            return _shared.Length > 0 ? _shared[0] : null;
        }
        set
        {
            if (value is null) return;
            if (_shared.Length == 0) _shared = new[] { value };
            else _shared[0] = value;
        }
    }

    /// <summary>The material drawn in a slot; slots beyond the list use slot 0.</summary>
    public Material? MaterialForSlot(int slot) =>
        _shared.Length == 0 ? null : _shared[slot < _shared.Length ? slot : 0];

    private void MakeInstances()
    {
        if (_ownsInstances) return;
        _shared = _shared.Select(m => m.Clone()).ToArray();
        _ownsInstances = true;
    }
}
