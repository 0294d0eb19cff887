namespace Quillmoss;

/// <summary>Sharing and the leaderboard hooks, kept alive with the other managers. STUB: none yet.</summary>
public static class ServiceHooksSetup
{
    public static void Create() { }
}
