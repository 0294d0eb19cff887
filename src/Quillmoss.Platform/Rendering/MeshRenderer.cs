using Quillmoss.Platform.Objects;

namespace Quillmoss.Platform.Rendering;

/// <summary>Draws a mesh with a material at its object's transform while the object is active.</summary>
public sealed class MeshRenderer : Component
{
    private Material? own;

    public Mesh? mesh;
    public bool enabled = true;

    /// <summary>The material shared with other renderers; changing it changes them all.</summary>
    public Material? sharedMaterial;

    /// <summary>This renderer's own copy of its material, made on first use, so a scroll here moves no other surface.</summary>
    public Material Material
    {
        get
        {
            // A new shared material set after the first copy was made gets a copy of its own in turn.
            if (own == null || !ReferenceEquals(own, sharedMaterial))
            {
                own = sharedMaterial?.Clone() ?? new Material("Default", Color.White);
                sharedMaterial = own;
            }

            return own;
        }
        set
        {
            own = value;
            sharedMaterial = value;
        }
    }

    public bool IsVisible => enabled && mesh != null && sharedMaterial != null && Owner.IsActivated;
}
