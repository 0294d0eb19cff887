namespace Quillmoss;

/// <summary>One world of the game as the menus and the world scenes see it.</summary>
public sealed record WorldDefinition(
    string sceneName,
    string worldName,
    string description,
    string unlockHint,
    bool twoWay,
    bool nightTime,
    int unlockLevel);
