using Xunit;

// The engine is process-wide (one clock, one scene list, static singletons), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Quillmoss.Tests
{
    internal static class TestStart
    {
        // The fixtures start the game on fresh folders to test other things; the first-run card's own tests turn it on.
        [System.Runtime.CompilerServices.ModuleInitializer]
        internal static void Start() => Quillmoss.Menus.ControlsCard.OpensOnFirstStart = false;
    }
}
