using Quillmoss.Platform.UI;

namespace Quillmoss.Menus;

/// <summary>The car selector's widgets besides the select button: the name and the two upgrade tracks.</summary>
public sealed class CarSelector
{
    public Text carName = null!;
    public Text maxSpeedCost = null!;
    public Text turboSpeedCost = null!;
    public Slider turboSlider = null!;
    public Slider speedSlider = null!;
    public Button maxSpeedBtn = null!;
    public Button turboSpeedBtn = null!;
}
