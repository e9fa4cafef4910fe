using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>
/// The receiver of the channel SDK's messages: one per process, kept across scene loads. Each
/// callback slot holds at most one pending callback and is cleared when it runs.
/// </summary>
public sealed class ClientIdeMessage : Behaviour
{
    public static ClientIdeMessage? Instance { get => instance.Value; private set => instance.Value = value; }
    private static readonly WorldLocal<ClientIdeMessage?> instance = new(() => null);

    /// <summary>The pending video result.</summary>
    public static Action<bool>? Action { get => action.Value; internal set => action.Value = value; }
    private static readonly WorldLocal<Action<bool>?> action = new(() => null);
    public static Action<ChannelObj>? ActionCh { get => actionCh.Value; internal set => actionCh.Value = value; }
    private static readonly WorldLocal<Action<ChannelObj>?> actionCh = new(() => null);
    public static Action<List<string>>? ActionAb { get => actionAb.Value; internal set => actionAb.Value = value; }
    private static readonly WorldLocal<Action<List<string>>?> actionAb = new(() => null);

    public Channel initChannel;
    public string mail = "";
    public bool showMail, moreGames, ysclBtn, showAdIcon, showLogout, showExit;
    public Platform platform = Platform.Null;

    /// <summary>The panels the host's native and icon ads are shown on (the context object's); none: the ad is not shown.</summary>
    public ADCanvasInfo? NativePanel { get; set; }
    public ADCanvasIconInfo? IconPanel { get; set; }

    protected override void OnWake()
    {
        if (Instance != null && Instance != this && !Instance.IsDestroyed)
        {
            Log.Debug("Channel receiver: one is already kept; this one removes itself");
            SceneObject.Destroy(this);
            return;
        }
        Log.Debug("Channel receiver ready");
        Instance = this;
        SceneObject.KeepAcrossScenes();
        ResetChannel();
        ClientIdeSystem.Control(ClientIde.Ready, "");
    }

    protected override void OnDestroyed()
    {
        // A duplicate destroyed in OnWake also comes through here and must not clear the surviving
        // instance.
        if (Instance == this) Instance = null;
    }

    /// <summary>The host's success answer to a video; an empty text is not a success.</summary>
    public void callMsg(string result)
    {
        Log.Debug("Host: video watched");
        if (string.IsNullOrEmpty(result)) return;
        DeliverVideoResult(true);
    }

    public void callFail(string error)
    {
        Log.Debug("Host: video not watched: " + error);
        DeliverVideoResult(false);
    }

    public void callChannel(string info)
    {
        if (string.IsNullOrEmpty(info))
        {
            Log.Debug("Host sent no channel info; using the defaults");
        }
        else
        {
            try { ChannelConfig.Apply(info, this); }
            catch (FormatException e)
            {
                Log.Warning("Channel info not understood: " + e.Message);
                return;
            }
        }
        var callback = ActionCh;
        if (callback == null) return;
        var snapshot = Snapshot();
        Log.Debug("Channel info: " + snapshot);
        ActionCh = null;
        callback(snapshot);
    }

    public void callAbPath(List<string> paths)
    {
        var callback = ActionAb;
        if (callback == null) return;
        ActionAb = null;
        callback(paths);
    }

    public void callNaviteData(string json)
    {
        Log.Debug("Host: native ad data");
        var canvas = NativePanel;
        if (!VarnNaviteAdData.TryParse(json, out var data))
        {
            Log.Debug("Host: native ad data not understood");
            return;
        }
        if (canvas == null) { Log.Debug("No native-ad panel"); return; }
        canvas.showNativeAD(data);
    }

    public void callIconNaviteData(string json)
    {
        Log.Debug("Host: icon ad data");
        var canvas = IconPanel;
        if (!VarnNaviteAdData.TryParse(json, out var data))
        {
            Log.Debug("Host: icon ad data not understood");
            return;
        }
        if (canvas == null) { Log.Debug("No icon-ad panel"); return; }
        canvas.showNativeAD(data);
    }

    public void hideNavite()
    {
        var canvas = NativePanel;
        if (canvas == null) { Log.Debug("No native-ad panel"); return; }
        canvas.Close(report: false);
    }

    public void hideIconNavite()
    {
        var canvas = IconPanel;
        if (canvas == null) { Log.Debug("No icon-ad panel"); return; }
        canvas.Close(report: false);
    }

    /// <summary>Shows or hides the icon ad panel. The panel sits on the game context's object with everything
    /// else that lives for the whole run, so the panel itself is switched, never its object.</summary>
    public void IconSetActive(string show)
    {
        var canvas = IconPanel;
        if (canvas == null) { Log.Debug("No icon-ad panel"); return; }
        canvas.Enabled = show == "true";
    }

    /// <summary>
    /// The six flags are passed by position and share one type, so a swapped pair would still
    /// compile.
    /// </summary>
    public ChannelObj Snapshot() =>
        new(initChannel, platform, mail, moreGames, ysclBtn, showMail, showAdIcon, showLogout, showExit);

    /// <summary>Runs and clears the pending video callback once; later answers find nothing.</summary>
    internal static void DeliverVideoResult(bool watched)
    {
        var callback = Action;
        if (callback == null) return;
        // Emptying the slot first makes a second answer harmless and lets the callback start
        // another video.
        Action = null;
        callback(watched);
    }

    private void ResetChannel()
    {
        initChannel = Channel.Null;
        platform = Platform.Null;
        mail = "";
        showMail = moreGames = ysclBtn = showAdIcon = showLogout = showExit = false;
    }
}
