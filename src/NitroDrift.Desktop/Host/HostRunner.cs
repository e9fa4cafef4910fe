using NitroDrift.Ads;
using NitroDrift.Engine;

namespace NitroDrift.Desktop.Host;

/// <summary>
/// The desktop host's presence in the game loop: it delivers the host's answers on the main
/// thread a frame after the call (as the phone's host would), runs the host's overlay, and
/// tells the ad code when the window loses and regains the focus (the app left and came back).
/// </summary>
public sealed class HostRunner : Behaviour
{
    private readonly Queue<Action> replies = new();
    private bool focusSeen;
    private bool focused;

    public IHostOverlay? Overlay { get; private set; }
    // the scene the overlay was asked for over; a scene change closes it
    private Scene? shownOver;

    public void Reply(Action reply) => replies.Enqueue(reply);

    public void Show(IHostOverlay overlay)
    {
        Overlay = overlay;
        shownOver = SceneManager.ActiveScene;
        // the host's dialog is above everything: no ad of the overlay draws over it meanwhile
        ImmediateGui.Held = true;
    }

    protected override void OnFrame()
    {
        int n = replies.Count;
        // answers queued by these answers wait for the next frame
        for (int i = 0; i < n; i++)
        {
            var reply = replies.Dequeue();
            try { reply(); }
            catch (Exception e) { Log.Exception(e, "Desktop host answer"); }
        }
        if (Overlay != null && SceneManager.ActiveScene != shownOver)
        {
            Log.Info($"Desktop host: the scene changed under {Overlay.GetType().Name}; it is closed");
            Overlay.Dismiss();
            Ended();
        }
        else if (Overlay != null && !Overlay.Update(Time.UnscaledDeltaTime)) Ended();
        TrackFocus();
    }

    private void Ended()
    {
        Overlay = null;
        shownOver = null;
        ImmediateGui.Held = false;
    }

    private void TrackFocus()
    {
        bool now = Input.WindowFocused;
        // a window that never had the focus (a bare X server) tells nothing
        if (!focusSeen)
        {
            focusSeen = focused = now;
            return;
        }
        if (now == focused) return;
        focused = now;
        NitroDrift.Ads.AdRequests.Current?.OnApplicationPause(!now);
    }
}
