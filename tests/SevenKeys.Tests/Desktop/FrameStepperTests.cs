using SevenKeys.Desktop.Platform;

namespace SevenKeys.Tests.Desktop;

public class FrameStepperTests
{
    const float STEP = 1f / 60f;

    [Theory]
    [InlineData(1f / 60f, STEP)]
    [InlineData(0.0162f, STEP)]          // a little short: still exactly one step
    [InlineData(0.0172f, STEP)]          // a little long
    [InlineData(1f / 30f, 1f / 30f)]     // a slow display keeps real time
    [InlineData(1f / 144f, 1f / 144f)]   // a fast display too
    [InlineData(0f, 0f)]
    [InlineData(3f, FrameStepper.MAX_FRAME_SECONDS)]
    public void Frames_close_to_the_fixed_step_count_as_exactly_one_step(float measured, float expected)
    {
        Assert.Equal(expected, new FrameStepper(STEP).Next(measured), 6);
    }

    [Fact]
    public void A_replay_runs_every_frame_as_exactly_one_step()
    {
        var stepper = new FrameStepper(STEP) { alwaysFixed = true };

        Assert.Equal(STEP, stepper.Next(0f));
        Assert.Equal(STEP, stepper.Next(0.1f));
    }
}
