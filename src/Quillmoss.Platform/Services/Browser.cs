using Quillmoss.Platform.Loop;

namespace Quillmoss.Platform.Services;

/// <summary>Opens web addresses in the desktop's browser; only http and https, never through a shell.</summary>
public static class Browser
{
    /// <summary>What actually opens an address; the window host sets the desktop opener, tests record.</summary>
    public static Action<Uri>? Opener { get; set; }

    public static List<Uri> Opened { get; } = new();

    /// <summary>How many addresses the opener has failed to open; a screen compares it to say so.</summary>
    public static int Failures { get; private set; }

    /// <summary>The opener could not open <paramref name="address"/>; safe from any thread, counted on the game's.</summary>
    public static void ReportFailure(Uri address) =>
        MainThread.Post(() => Failures++);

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
