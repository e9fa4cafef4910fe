using NitroDrift.Engine;

namespace NitroDrift.UI.Framework;

/// <summary>
/// The small round mark on a button's corner that says something waits there (a daily reward
/// to claim). It asks once a second, which is often enough for a day's clock and costs nothing.
/// </summary>
public sealed class AttentionBadge : Behaviour
{
    private const float CheckEvery = 1f;

    /// <summary>The mark; shown while <see cref="Waiting"/> says so.</summary>
    public SceneObject? Mark { get; set; }
    public Func<bool>? Waiting { get; set; }
    private float sinceCheck = CheckEvery;

    protected override void OnEnabled() => Refresh();

    protected override void OnFrame()
    {
        sinceCheck += Time.UnscaledDeltaTime;
        if (sinceCheck >= CheckEvery) Refresh();
    }

    public void Refresh()
    {
        sinceCheck = 0f;
        Mark?.SetActive(Waiting?.Invoke() == true);
    }
}
