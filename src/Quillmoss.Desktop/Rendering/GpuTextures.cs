using PTexture = Quillmoss.Platform.Rendering.Texture2D;
using RL = Raylib_cs;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>
/// Engine textures on the GPU: uploaded once, sent again only when their version changes, and kept over a scene
/// switch or two while a recent scene used them, so going back and forth between the menu and a world uploads
/// nothing. Smaller levels are made in one buffer kept for the purpose.
/// </summary>
public sealed unsafe class GpuTextures : IDisposable
{
    private const int WhiteSize = 4;

    private readonly Dictionary<PTexture, Entry> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<PTexture, int> lastUsed = new(ReferenceEqualityComparer.Instance);
    private byte[] chain = Array.Empty<byte>();
    private int scenes;

    public GpuTextures()
    {
        // Sampled like the smooth textures (a power of two, with its smaller levels, bilinear): the software
        // rasterizer builds its code per kind of texture, so untextured and smooth surfaces share theirs.
        var white = Raylib.GenImageColor(WhiteSize, WhiteSize, RL.Color.White);
        Raylib.ImageMipmaps(ref white);
        White = Raylib.LoadTextureFromImage(white);
        Raylib.UnloadImage(white);
        Raylib.SetTextureFilter(White, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(White, TextureWrap.Repeat);
    }

    /// <summary>Bound for surfaces without a texture, so one shader serves both.</summary>
    public RL.Texture2D White { get; }

    public int Count => uploaded.Count;

    public int Uploads { get; private set; }

    public RL.Texture2D Get(PTexture? texture)
    {
        if (texture == null)
        {
            return White;
        }

        if (!uploaded.TryGetValue(texture, out var entry))
        {
            entry = new Entry { gpu = Upload(texture), version = texture.Version };
            uploaded.Add(texture, entry);
        }
        else if (entry.version != texture.Version)
        {
            // Sent again whole: its smaller levels change with it.
            Raylib.UnloadTexture(entry.gpu);
            entry.gpu = Upload(texture);
            entry.version = texture.Version;
        }

        return entry.gpu;
    }

    /// <summary>Unloads every texture none of the last scenes used; run when a scene has replaced another, with what it uses.</summary>
    public void Retain(HashSet<PTexture> live)
    {
        GpuCache.Retain(uploaded, lastUsed, live, ++scenes, static entry => Raylib.UnloadTexture(entry.gpu));
    }

    private RL.Texture2D Upload(PTexture texture)
    {
        Uploads++;
        GpuUploads.Add();
        // Smooth textures get mipmaps so a road stretching into the distance does not shimmer; bilinear within the
        // nearest level looks the same as trilinear here at a fraction of the cost in software GL.
        var smooth = texture.filter;
        var data = texture.Pixels;
        if (smooth)
        {
            var size = MipChain.Size(texture.Width, texture.Height);
            if (chain.Length < size)
            {
                chain = new byte[size];
            }

            MipChain.Fill(texture.Pixels, texture.Width, texture.Height, chain);
            data = chain;
        }

        fixed (byte* p = data)
        {
            var image = new RL.Image
            {
                Data = p,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = smooth ? MipChain.Levels(texture.Width, texture.Height) : 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
            return gpu;
        }
    }

    public void Dispose()
    {
        foreach (var entry in uploaded.Values)
        {
            Raylib.UnloadTexture(entry.gpu);
        }

        uploaded.Clear();
        Raylib.UnloadTexture(White);
    }

    private sealed class Entry
    {
        public RL.Texture2D gpu;
        public int version;
    }
}
