using Quillmoss.Platform.UI;

namespace Quillmoss.Menus;

/// <summary>The widgets of the world selector and the worlds it pages through.</summary>
public sealed class World
{
    public Text worldName = null!;
    public Text worldInfo = null!;
    public Image worldPromoImage = null!;
    public Text selectBtnText = null!;
    public Button selectBtn = null!;
    public WorldData[] worldDatas = Array.Empty<WorldData>();
}
