using System.Text;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Preferences;
using Quillmoss.Services;

namespace Quillmoss.Menus;

/// <summary>
/// The controls for the input in the player's hands (keys, pad, mouse or touch): on the menu the first time the game
/// starts, and again from HELP. Any press puts it away; once put away it never opens by itself again, which a small
/// file beside the save remembers.
/// </summary>
public sealed class ControlsCard : Behaviour
{
    public const string SeenFileName = "ControlsSeen.txt";

    private static readonly DataFolderFile Seen = new(SeenFileName);

    public SceneObject root = null!;
    public Text title = null!;
    public Text[] lines = Array.Empty<Text>();
    public Text footer = null!;

    private InputKind shownKind = (InputKind)(-1);
    private int openedOnFrame = -1;

    public bool IsOpen => root.ActivatedSelf;

    /// <summary>The card has been put away once, on this machine's save folder.</summary>
    public static bool WasSeen => Seen.Read() is { Length: > 0 };

    /// <summary>
    /// Whether the first start shows the card by itself; the tests' fixtures, which start on fresh folders hundreds of
    /// times to test something else, turn it off, and the tests of the card on.
    /// </summary>
    public static bool OpensOnFirstStart { get; set; } = true;

    /// <summary>Opens the card unless it was put away before: the first start of the game.</summary>
    public void OpenFirstTime()
    {
        if (OpensOnFirstStart && !WasSeen)
        {
            Open();
        }
    }

    public void Open()
    {
        openedOnFrame = Clock.Frame;
        shownKind = (InputKind)(-1);
        root.SetActivated(true);
        Show(Input.LastKind);
    }

    /// <summary>Put away by its button, a click anywhere, or any key or pad button.</summary>
    public void Dismiss()
    {
        if (!IsOpen)
        {
            return;
        }

        SoundManager.instance?.PlayFX("BtnClick");
        root.SetActivated(false);
        if (!WasSeen)
        {
            Seen.Write(Encoding.UTF8.GetBytes("seen\n"));
        }
    }

    protected override void OnFrame()
    {
        if (!IsOpen)
        {
            return;
        }

        // A mouse moved, or a finger down, while the card is up: the card speaks of that instead.
        if (Input.LastKind != shownKind)
        {
            Show(Input.LastKind);
        }

        // The press that opened it (HELP) is not the press that puts it away.
        if (Clock.Frame != openedOnFrame && Input.AnyPressed && !Input.PointerDown)
        {
            Dismiss();
        }
    }

    private void Show(InputKind kind)
    {
        shownKind = kind;
        var texts = ControlsText.For(kind, Settings.Current.keys);
        title.text = texts[0];
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i].text = i + 1 < texts.Length - 1 ? texts[i + 1] : "";
        }

        footer.text = texts[^1];
    }
}
