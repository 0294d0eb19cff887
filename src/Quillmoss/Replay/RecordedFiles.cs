using Quillmoss.Menus;
using Quillmoss.Preferences;
using Quillmoss.Ranks;
using Quillmoss.State;

namespace Quillmoss.Replay;

/// <summary>
/// The files of the data folder a recording carries and a replay puts back: the game's own, by the names the game
/// gives them. Anything else a player keeps in the folder is theirs and never leaves it; a replay file naming
/// anything else is refused.
/// </summary>
public static class RecordedFiles
{
    public static readonly string[] Names =
    {
        SaveFile.FileName.TrimStart('/'),
        DailyRewardCalendar.FileName,
        DailyRewardCalendar.CopyName,
        Settings.FileName,
        Records.FileName,
        ControlsCard.SeenFileName,
        Garage.FileName,
    };
}
