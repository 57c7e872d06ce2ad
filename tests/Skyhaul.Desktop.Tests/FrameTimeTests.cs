/*
 * Pins FrameTime.Clamp at its edges: a step above MaxStep, even infinity, becomes MaxStep, while a
 * negative or NaN step becomes zero.
 */
namespace Skyhaul.Desktop.Tests;

public class FrameTimeTests
{
    [Theory]
    [InlineData(1f / 60f, 1f / 60f)]
    [InlineData(FrameTime.MaxStep, FrameTime.MaxStep)]
    [InlineData(2.5f, FrameTime.MaxStep)]
    [InlineData(float.PositiveInfinity, FrameTime.MaxStep)]
    [InlineData(0f, 0f)]
    [InlineData(-0.02f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Clamp_keeps_the_step_between_zero_and_the_stall_limit(float measured, float step)
    {
        Assert.Equal(step, FrameTime.Clamp(measured));
    }
}
