namespace NitroDrift.Ads;

/// <summary>Every process-wide value of the ad and host code back to its start-up state (a new game in the same process, tests).</summary>
public static class AdsState
{
    public static void Reset()
    {
        Ads.ResetState();
        GameManager.ResetState();
        GameOrvo.ResetState();
        LogsOrvo.ResetState();
        ClientIdeMessage.ResetState();
        HostBridge.Reset();
        AdsInbox.ResetState();
        AdHttp.ResetState();
        OrvoAds.ResetState();
        ConsentAdmob.ResetState();
        ConsentUI.ResetState();
        AdsSettings.Current = new AdsSettings();
    }
}
