namespace NitroDrift.Content.Tracks.Building;

/// <summary>How the lap is divided into rank waypoints: whole, equal steps close to 15 m.</summary>
public readonly record struct RankSpacing(int Count, float Step)
{
    public const float Target = 15f;

    public static RankSpacing For(float lapLength)
    {
        int n = Math.Max(4, (int)MathF.Round(lapLength / Target));
        return new RankSpacing(n, lapLength / n);
    }

    public float DistanceOf(int index) => ((index % Count) + Count) % Count * Step;
}
