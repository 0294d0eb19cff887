/*
 * Tests the rule by which GpuCache.Retain decides what to unload at a scene switch, with strings
 * in place of GPU resources. Load plays one switch: it uploads what the scene needs and calls
 * Retain with the next scene number. The dictionaries and the unloaded list carry over between
 * calls, so a test reads as a sequence of scenes.
 */
using Quillmoss.Desktop;
using Xunit;

namespace Quillmoss.Tests.Desktop;

public sealed class GpuCacheTests
{
    // Each upload's value is its own name, so the unload callback says what went.
    private readonly Dictionary<string, string> uploaded = new();
    private readonly Dictionary<string, int> lastUsed = new();
    private readonly List<string> unloaded = new();
    private int scene;

    [Fact]
    public void Going_back_and_forth_between_the_menu_and_a_world_unloads_nothing()
    {
        for (var i = 0; i < 6; i++)
        {
            Load(i % 2 == 0 ? new[] { "menu art", "font" } : new[] { "road", "car", "font" });
        }

        Assert.Empty(unloaded);
        // Four names in all: menu art, font, road and car.
        Assert.Equal(4, uploaded.Count);
    }

    [Fact]
    public void What_no_recent_scene_used_is_unloaded_once_and_forgotten()
    {
        // Road A is used in scene 1, survives scene 2 and goes in scene 3. Road B is last used in
        // scene 3, survives 4 and goes in 5. Menu art is live throughout.
        Load("menu art", "road A");
        Load("menu art", "road B");
        Load("menu art", "road B");
        Load("menu art", "road C");
        Load("menu art", "road C");

        Assert.Equal(new[] { "road A", "road B" }, unloaded);
        Assert.False(lastUsed.ContainsKey("road A"));
        Assert.Equal(new[] { "menu art", "road C" }, Sorted(uploaded.Keys));
    }

    [Fact]
    public void Something_uploaded_after_its_scene_loaded_is_kept_through_the_next_switch_only()
    {
        Load("menu art");
        // Put in without Load, so lastUsed has no entry for it when the next switch comes.
        uploaded["wheel"] = "wheel";

        Load("road");
        Assert.Empty(unloaded);
        Load("road");
        // Sorted because both go in the same switch and their order is not part of the rule.
        Assert.Equal(new[] { "menu art", "wheel" }, Sorted(unloaded));
    }

    private void Load(params string[] live)
    {
        foreach (var key in live)
        {
            uploaded.TryAdd(key, key);
        }

        // Uploads come first, as the live set must already be in the cache. The counter is raised
        // before the call, so the first scene is 1.
        GpuCache.Retain(uploaded, lastUsed, new HashSet<string>(live), ++scene, unloaded.Add);
    }

    private static string[] Sorted(IEnumerable<string> names)
    {
        var list = new List<string>(names);
        list.Sort(StringComparer.Ordinal);
        return list.ToArray();
    }
}
