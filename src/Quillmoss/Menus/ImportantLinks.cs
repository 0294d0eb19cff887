namespace Quillmoss.Menus;

/// <summary>The web addresses the bottom bar opens in the system's browser.</summary>
public sealed class ImportantLinks
{
    public string facebookPage = "";
    public string twitterAccount = "";
    public string moreGames = "";
    public string rate = "";
}
