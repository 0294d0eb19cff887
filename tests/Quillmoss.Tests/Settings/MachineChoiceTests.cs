/*
 * Checks two choices that depend on the machine and its player: which graphics level is drawn, and
 * which way the held keys steer. The quality tests call GraphicsQuality with a renderer name, so
 * no graphics device is needed. The steering tests build an InputState through Holding and pass it
 * to KeySteering with default or changed bindings.
 */
using Quillmoss.Platform.Controls;
using Quillmoss.Preferences;
using Xunit;

namespace Quillmoss.Tests.Settings;

public sealed class MachineChoiceTests
{
    /// <summary>
    /// Auto gives Low when the name holds a software renderer, even with version text after it, and
    /// High for other names, the empty one included. A level picked by hand stands whatever the
    /// renderer: Medium stays Medium on llvmpipe.
    /// </summary>
    [Theory]
    [InlineData(QualityChoice.Auto, "llvmpipe (LLVM 15.0.7, 256 bits)", QualityChoice.Low)]
    [InlineData(QualityChoice.Auto, "Google SwiftShader", QualityChoice.Low)]
    [InlineData(QualityChoice.Auto, "Microsoft Basic Render Driver", QualityChoice.Low)]
    [InlineData(QualityChoice.Auto, "NVIDIA GeForce RTX 3060/PCIe/SSE2", QualityChoice.High)]
    [InlineData(QualityChoice.Auto, "", QualityChoice.High)]
    [InlineData(QualityChoice.Medium, "llvmpipe", QualityChoice.Medium)]
    [InlineData(QualityChoice.High, "llvmpipe", QualityChoice.High)]
    [InlineData(QualityChoice.Low, "AMD Radeon", QualityChoice.Low)]
    public void Auto_quality_is_low_only_under_a_software_renderer(QualityChoice choice, string renderer, QualityChoice drawn)
    {
        Assert.Equal(drawn, GraphicsQuality.Resolve(choice, renderer).Quality);
    }

    [Fact]
    public void Each_level_draws_no_more_than_the_one_above()
    {
        var levels = GraphicsQuality.Levels;
        for (var i = 1; i < levels.Length; i++)
        {
            Assert.True(levels[i].DrawDistance >= levels[i - 1].DrawDistance);
            Assert.True(levels[i].ParticleShare >= levels[i - 1].ParticleShare);
            // Reads as "if the lower level has it, so does this one": it fails just when the lower
            // level has Msaa and this one lacks it.
            Assert.True(levels[i].Msaa || !levels[i - 1].Msaa);
            Assert.True(levels[i].Shadows || !levels[i - 1].Shadows);
        }
    }

    /// <summary>
    /// -1 is left and 1 is right; opposite keys held together cancel to 0, as does a key bound to
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(new Key[0], 0)]
    [InlineData(new[] { Key.Left }, -1)]
    [InlineData(new[] { Key.A }, -1)]
    [InlineData(new[] { Key.D }, 1)]
    [InlineData(new[] { Key.Right }, 1)]
    [InlineData(new[] { Key.Left, Key.Right }, 0)]
    [InlineData(new[] { Key.Q }, 0)]
    public void Held_keys_steer_by_the_default_bindings(Key[] held, int direction)
    {
        Assert.Equal(direction, KeySteering.Direction(Holding(held), new KeyBindings()));
    }

    [Theory]
    [InlineData(new[] { Key.Q }, -1)]
    [InlineData(new[] { Key.E }, 1)]
    [InlineData(new[] { Key.Left }, 0)]
    [InlineData(new[] { Key.A }, -1)]
    public void Rebound_keys_steer_in_place_of_the_arrows_and_A_D_still_do(Key[] held, int direction)
    {
        // The arrows are default bindings, so rebinding silences Left (0), while A steers outside
        // the bindings and still gives -1.
        var keys = new KeyBindings { steerLeft = Key.Q, steerRight = Key.E };
        Assert.Equal(direction, KeySteering.Direction(Holding(held), keys));
    }

    private static InputState Holding(Key[] keys)
    {
        var state = new InputState();
        foreach (var key in keys)
        {
            state.SetKeyHeld(key);
        }

        return state;
    }
}
