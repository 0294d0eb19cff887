namespace Quillmoss.Run;

/// <summary>What a bonus of the score was paid for.</summary>
public enum ScoreBonus
{
    Overtake,
    CloseCall,
    Oncoming,
}
