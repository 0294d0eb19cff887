namespace Quillmoss;

/// <summary>The save record. STUB: the save-file work gives it its fields and accessor pairs.</summary>
public sealed class GameData
{
}
