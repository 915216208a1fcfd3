/*
 * Selects the formula in Oscillator.Next, where Square takes the default arm.
 */
namespace SevenKeys.Tools.Audio.Dsp;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
