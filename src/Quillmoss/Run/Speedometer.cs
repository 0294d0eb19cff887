using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Preferences;
using Quillmoss.Services;
using Quillmoss.State;

namespace Quillmoss.Run;

/// <summary>
/// The HUD's speed read-out: the road speed in the chosen unit, with a bar that fills toward the nitro's top speed.
/// The needle eases after the road's speed so the nitro's surge shows as a climb; texts change only with their number.
/// </summary>
public sealed class Speedometer : Behaviour
{
    private const float Follow = 4f;

    public Text number = null!;
    public Text unit = null!;
    public Slider bar = null!;
    private float shownSpeed;
    private int shownNumber = int.MinValue;
    private SpeedUnit shownUnit = (SpeedUnit)(-1);

    protected override void OnFrame()
    {
        var road = ScrollTexture.instance;
        var game = GameManager.instance;
        if (road == null || game == null)
        {
            return;
        }

        var target = game.gameStarted && !game.gameOver ? MathF.Abs(road.scrollSpeed) : 0f;
        shownSpeed += (target - shownSpeed) * (1f - MathF.Exp(-Follow * Clock.Delta));
        var top = MathF.Max(game.turboSpeed, MathF.Abs(road.scrollSpeed));
        bar.Value = top > 0f ? shownSpeed / top : 0f;
        var value = Speeds.Shown(shownSpeed, Speeds.Unit);
        if (value != shownNumber)
        {
            shownNumber = value;
            number.text = HudNumbers.Of(value);
        }

        if (Speeds.Unit != shownUnit)
        {
            shownUnit = Speeds.Unit;
            unit.text = Speeds.UnitLabel(shownUnit);
        }
    }
}
