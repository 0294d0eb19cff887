namespace Quillmoss.Platform.UI;

/// <summary>A text label drawn in the game's font.</summary>
public sealed class Text : Graphic
{
    public Text()
    {
        catchesPointer = false;
    }

    public string text = "";
    public float fontSize = 20f;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool outline;
}
