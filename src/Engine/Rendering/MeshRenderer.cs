using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : ToggleableComponent
{
    private Material _material = new(Color.White);
    private bool _ownsMaterial;

    public Mesh Mesh { get; set; } = Mesh.Box(1f, 1f, 1f);

    /// <summary>The material, possibly shared with other renderers.</summary>
    public Material SharedMaterial
    {
        get => _material;
        set { _material = value; _ownsMaterial = false; }
    }

    /// <summary>This renderer's own material; the first use makes a private copy so shared ones stay unchanged.</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial) { _material = _material.Clone(); _ownsMaterial = true; }
            return _material;
        }
    }

    public bool CastsShadows { get; set; } = true;
}
