namespace NitroDrift.Content.Audio;

/// <summary>A two-pole filter with low, band and high outputs from one state (cheap enough per sample).</summary>
public struct StateVariableFilter
{
    private readonly double damping;
    private double low, band;

    public StateVariableFilter(double damping)
    {
        this.damping = damping;
        low = band = 0;
    }

    public double Next(double input, double cutoffHz, NoiseShape shape)
    {
        double f = 2 * Math.Sin(Math.PI * Math.Min(cutoffHz, SampleBuffer.Rate / 6.0) / SampleBuffer.Rate);
        low += f * band;
        double high = input - low - damping * band;
        band += f * high;
        return shape switch
        {
            NoiseShape.LowPass => low,
            NoiseShape.BandPass => band,
            _ => high,
        };
    }
}
