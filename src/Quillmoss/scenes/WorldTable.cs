namespace Quillmoss;

/// <summary>The table of worlds; a world's position here is its world index everywhere.</summary>
public static class WorldTable
{
    public static readonly WorldDefinition[] Worlds =
    {
        new("SunnyHighway", "Sunny Highway", "Four lanes of sunshine. Weave through the morning rush.", "Open from the start.", false, false, 1),
        new("DesertRoad", "Desert Road", "Two-way traffic on a dusty desert road. Watch the oncoming lanes!", "Reach level 2 to unlock.", true, false, 2),
        new("NightCity", "Night City", "Neon and headlights: the city never sleeps.", "Reach level 3 to unlock.", false, true, 3),
        new("SnowyPass", "Snowy Pass", "A two-way mountain pass on a winter night.", "Reach level 4 to unlock.", true, true, 4),
    };
}
