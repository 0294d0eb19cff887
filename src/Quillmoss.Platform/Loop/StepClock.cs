namespace Quillmoss.Platform.Loop;

/// <summary>
/// The window's accumulator: real frame time goes in, whole fixed steps come out, so the simulation the window
/// runs is the one a headless run steps. A stall yields at most <see cref="MaxStepsPerFrame"/> steps and the rest
/// of it is dropped: the game slows down for that moment instead of spiralling into ever longer frames.
/// </summary>
public sealed class StepClock
{
    /// <summary>Every step of the simulation lasts this long, in the window and headless alike.</summary>
    public const float StepSeconds = 1f / 60f;

    /// <summary>Five steps catch up a frame of 83 ms; past that the game runs slower rather than later.</summary>
    public const int MaxStepsPerFrame = 5;

    private readonly double step;
    private readonly int cap;
    private double owed;

    public StepClock(float stepSeconds = StepSeconds, int maxStepsPerFrame = MaxStepsPerFrame)
    {
        if (stepSeconds <= 0f || maxStepsPerFrame < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(stepSeconds), "A step clock needs a positive step and a cap of at least one step.");
        }

        step = stepSeconds;
        cap = maxStepsPerFrame;
        Step = stepSeconds;
    }

    public float Step { get; }

    /// <summary>Seconds of real time dropped so far because a frame owed more steps than the cap.</summary>
    public double Dropped { get; private set; }

    /// <summary>How far the picture is between the last step and the next one, from 0 up to (not including) 1.</summary>
    public float Blend => (float)(owed / step);

    /// <summary>Adds a frame's real seconds and answers how many steps to run now.</summary>
    public int Due(double realSeconds)
    {
        if (realSeconds > 0)
        {
            owed += realSeconds;
        }

        // A hair under a whole step counts as one, so 60 Hz frames of 16.66 ms do not skip a step now and then.
        var steps = (int)((owed + step * 1e-4) / step);
        if (steps > cap)
        {
            Dropped += owed - cap * step;
            owed = cap * step;
            steps = cap;
        }

        owed = Math.Max(0, owed - steps * step);
        return steps;
    }
}
