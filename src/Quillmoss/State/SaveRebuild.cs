namespace Quillmoss.State;

/// <summary>
/// A record marked to be rebuilt from the defaults may still hold a player's progress: a build whose reset left the
/// mark set, or one flipped byte. Such a file is kept aside before the defaults replace it.
/// </summary>
public static class SaveRebuild
{
    /// <summary>
    /// True when <paramref name="marked"/> differs in anything but the mark from <paramref name="fresh"/>, the record a
    /// first start writes; the file a reset leaves behind does not, so it is not kept.
    /// </summary>
    public static bool HoldsProgress(GameData marked, GameData fresh)
    {
        var writer = new NrbfWriter();
        var wasMarked = marked.getIsGameStartedFirstTime();
        marked.setIsGameStartedFirstTime(false);
        try
        {
            var markedBytes = writer.Write(marked).ToArray();
            return !writer.Write(fresh).SequenceEqual(markedBytes);
        }
        finally
        {
            marked.setIsGameStartedFirstTime(wasMarked);
        }
    }
}
