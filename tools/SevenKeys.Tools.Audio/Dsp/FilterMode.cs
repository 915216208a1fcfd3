/*
 * Selects the output StateVariableFilter.Process returns; HighPass takes its default arm.
 */
namespace SevenKeys.Tools.Audio.Dsp;

public enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}
