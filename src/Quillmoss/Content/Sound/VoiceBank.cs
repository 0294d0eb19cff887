using Quillmoss.Platform.Sound;

namespace Quillmoss.Content.Sound;

/// <summary>
/// The announcer's lines, shipped inside the game assembly as WAV resources named "voice/{stem}-{take}.wav",
/// where the stem is the group name in lower case with spaces turned into dashes (tools/make-voices.sh writes them).
/// </summary>
internal static class VoiceBank
{
    /// <summary>Every group the run asks for, by the exact name it asks with.</summary>
    public static readonly string[] Groups =
    {
        "Get Ready To Go", "Hurry", "Mind The Time Guys", "Terrific", "More Seconds", "Impressive",
        "Wow", "Nice", "Amazing", "Nitros On", "Make Way For Us", "Its Over",
    };

    private const int MaxTakes = 9;

    public static (string name, AudioClip[] takes)[] Load()
    {
        var groups = new (string name, AudioClip[] takes)[Groups.Length];
        for (var g = 0; g < Groups.Length; g++)
        {
            groups[g] = (Groups[g], LoadTakes(Groups[g]));
        }

        return groups;
    }

    public static string Stem(string group) => group.ToLowerInvariant().Replace(' ', '-');

    private static AudioClip[] LoadTakes(string group)
    {
        var stem = Stem(group);
        var takes = new List<AudioClip>();
        for (var take = 1; take <= MaxTakes; take++)
        {
            var resource = $"voice/{stem}-{take}.wav";
            var bytes = ReadResource(resource);
            if (bytes == null)
            {
                break;
            }

            var pcm = WavReader.Read(bytes, resource);
            takes.Add(new AudioClip($"{stem}-{take}", pcm.Samples, 1, pcm.SampleRate));
        }

        if (takes.Count == 0)
        {
            throw new InvalidOperationException($"The announcer group '{group}' has no recorded take.");
        }

        return takes.ToArray();
    }

    private static byte[]? ReadResource(string name)
    {
        using var stream = typeof(VoiceBank).Assembly.GetManifestResourceStream(name);
        if (stream == null)
        {
            return null;
        }

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
