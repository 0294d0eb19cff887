using Quillmoss.Platform.UI;

namespace Quillmoss.Menus;

/// <summary>The widgets of the menu's bottom bar that change: the sound button and its two pictures.</summary>
public sealed class BottomHolder
{
    public Sprite soundOn = null!;
    public Sprite soundOff = null!;

    /// <summary>Its first child carries the image that shows one of the two sprites.</summary>
    public Button soundBtn = null!;
}
