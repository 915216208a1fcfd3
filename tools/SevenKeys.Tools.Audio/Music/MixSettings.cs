namespace SevenKeys.Tools.Audio.Music;

/// <summary>The shared effects of a piece: one room reverb and one echo, fed by the tracks' sends.</summary>
public sealed class MixSettings
{
    public double reverbRoomSize = 0.7;
    public double reverbDamping = 0.45;
    public double reverbPreDelaySeconds = 0.02;
    public float reverbWet = 1.0f;
    public double delayBeats = 0.75;
    public double delayFeedback = 0.3;
    public double delayToneHz = 3000;
    public float delayWet = 0.35f;
    /// <summary>Level of the finished loop against the usual peak; quiet pieces (under story text) sit lower.</summary>
    public double outputGainDb = 0;
}
