using Quillmoss.Platform.Rendering;

namespace Quillmoss.Platform.UI;

/// <summary>A picture for an image widget: a texture, drawn whole.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture2D texture)
    {
        this.Name = name;
        this.Texture = texture;
    }

    public string Name { get; }

    public Texture2D Texture { get; }
}
