using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>
/// Calls into the host by name. In test mode nothing reaches a host: a rewarded video answers
/// success at once, every other call is only logged.
/// </summary>
public static class ClientIdeSystem
{
    public static void Control(string name) => Control(name, "");

    public static void Control(string name, string parameter)
    {
        Log.Info($"<color=#005aff> ============== Cell: {name} , parame: {parameter} ============ </color>");
    }

    /// <summary>A call whose answer runs <paramref name="callback"/> exactly once (videos: true when watched).</summary>
    public static void Control(string name, string parameter, Action<bool> callback)
    {
        Control(name, parameter);
        if (GameManager.bTestMode) callback(true);
    }

    /// <summary>Reports a native-ad placement (the common step of most menu buttons).</summary>
    public static void Native(string placement) => Control(ClientIde.Native, placement);

    /// <summary>Asks for the rewarded video the screens use.</summary>
    public static void Video(Action<bool> callback) => Control(ClientIde.Video, ClientIde.VideoParameter, callback);
}
