namespace Quillmoss.Platform.Services;

/// <summary>Opens web addresses in the desktop's browser; only http and https, never through a shell.</summary>
public static class Browser
{
    /// <summary>What actually opens an address; the window host sets the desktop opener, tests record.</summary>
    public static Action<Uri>? Opener { get; set; }

    public static List<Uri> Opened { get; } = new();

    public static bool Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Write("Refused to open a non-web address: " + address);
            return false;
        }

        Opened.Add(uri);
        Opener?.Invoke(uri);
        return true;
    }
}
