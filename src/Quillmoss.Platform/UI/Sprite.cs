namespace Quillmoss.Platform;

/// <summary>A picture for an image widget: a texture, drawn whole.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture2D texture)
    {
        this.name = name;
        this.texture = texture;
    }

    public string name { get; }

    public Texture2D texture { get; }
}
