using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>An ad-icon object that shows itself only when the store channel allows the ad icon.</summary>
public sealed class AdShowIcon : Behaviour
{
    protected override void OnFirstFrame() =>
        ChengeShow(ClientIdeMessage.Instance?.showAdIcon ?? false);

    public void ChengeShow(bool show) => SceneObject.SetActive(show);
}
