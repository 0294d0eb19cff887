using System.Numerics;
using Quillmoss.Content;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Run;
using Quillmoss.Tables;
using Quillmoss.Widgets;

namespace Quillmoss.Tests.Tables;

/// <summary>
/// Rows that only tests add: a fifth world and a sixth power-up, each built the way the docs tell a maintainer to
/// add one, from the art the game already has plus one new effect function.
/// </summary>
internal static class TestRows
{
    public const string MarshScene = "TestMarsh";
    // Named and numbered apart from any row a maintainer may add to the standard table.
    public const string ClockName = "TestClock";
    public const PickUpType ClockKind = PickUpType.other;
    public const int ClockSeconds = 5;

    /// <summary>A plum-coloured road no standard world paints, so the test can tell the row's paint was used.</summary>
    public static readonly Color MarshAsphalt = Color.Rgb(96, 40, 110);

    /// <summary>A green dusk with neither clouds nor stars, so the backdrop's corner is the row's own colour overhead.</summary>
    public static readonly SkyLook MarshSky =
        new(Color.Rgb(40, 120, 90), Color.Rgb(255, 230, 170), 0.7f, 0.3f, 0.05f, false, 0, Color.White, 0);

    public static readonly WorldDefinition Marsh =
        new(MarshScene, "Test Marsh", "A causeway over the fens at dusk.", "Open from the start.", false, true, 1)
        {
            Look = WorldLooks.City, Scenery = SceneryPieces.Snow,
            RoadPaint = new RoadPaint(MarshAsphalt, Color.Rgb(236, 236, 236), Color.Rgb(250, 200, 40), Color.Rgb(60, 90, 70), false),
            TrafficPalette = TrafficCarShapes.Desert, Postcard = MenuPostcards.Snow, Sky = MarshSky, Weather = Weathers.Rain,
            Music = static () => GameClips.MenuMusic[0],
        };

    /// <summary>A clock on the road: taking it adds <see cref="ClockSeconds"/> to the run's clock; its meter counts the clocks taken.</summary>
    public static readonly PowerUpDefinition Clock = new(ClockName, ClockKind)
    {
        Model = RoadArt.Shield, sound = static fx => fx.shieldPickUpFx, Effect = ClockName, NeedsClock = true,
    };

    /// <summary>The clock's own effect: the only code the new power-up brings.</summary>
    public static readonly PowerUpEffect ClockEffect = new(ClockName) { Take = static (_, ui) => TakeClock(ui), Meter = ClockMeter };

    public static int ClocksTaken { get; private set; }

    public static WorldDefinition[] FiveWorlds() => [.. WorldTable.Standard, Marsh];

    public static PowerUpDefinition[] SixPowerUps() => [.. PowerUpTable.Standard, Clock];

    /// <summary>The game with both rows, until disposed.</summary>
    public static IDisposable InPlace()
    {
        ClocksTaken = 0;
        return new Both(GameTables.Use(FiveWorlds(), SixPowerUps()), PowerUpEffects.Use([.. PowerUpEffects.Standard, ClockEffect]));
    }

    private static void TakeClock(GameUIManager ui)
    {
        ui.currentTimer += ClockSeconds;
        ClocksTaken++;
    }

    private sealed class Both(IDisposable tables, IDisposable effects) : IDisposable
    {
        public void Dispose()
        {
            effects.Dispose();
            tables.Dispose();
        }
    }

    private static void ClockMeter(Transform panel, GameMenu hud) =>
        HudKit.Label(panel, "ClockMeter", Anchors.TopLeft, new Vector2(102f, -140f), new Vector2(180f, 24f), 16f, "CLOCK", HudColors.Soft);
}
