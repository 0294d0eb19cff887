namespace Quillmoss.Tables;

/// <summary>The bronze, silver and gold targets of one world's way to play, in the medals' measure.</summary>
public sealed record MedalTargets(string SceneName, RunMode Mode, int Bronze, int Silver, int Gold)
{
    public int Target(int tier) => tier switch
    {
        0 => Bronze,
        1 => Silver,
        _ => Gold,
    };
}
