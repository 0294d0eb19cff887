namespace Quillmoss;

/// <summary>
/// The "done/target" text of a counting mission. The HUD asks for it every frame, so the string is rebuilt only when
/// one of its numbers changes.
/// </summary>
public sealed class ProgressText
{
    private string text = "";
    private int shownDone = -1;
    private int shownTarget = -1;
    private bool built;

    public string For(int done, int target)
    {
        if (!built || done != shownDone || target != shownTarget)
        {
            shownDone = done;
            shownTarget = target;
            built = true;
            text = done.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/"
                + target.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return text;
    }
}
