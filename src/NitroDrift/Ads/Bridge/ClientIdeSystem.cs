using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>
/// Calls to the host's channel SDK by name with one text parameter. Callbacks wait in
/// <see cref="ClientIdeMessage"/> for the host's answer. In test mode a video answers success
/// at once and native ads are not requested, so screens run their whole flow without a host.
/// </summary>
public static class ClientIdeSystem
{
    public static void Control(string name) => Control(name, "");

    public static void Control(string name, string parameter)
    {
        LogCall(name, parameter);
        if (HostServices.TestMode && IsNative(name))
        {
            Log.Debug($"Test mode: native ad {parameter} not requested");
            return;
        }
        HostBridge.Call(name, parameter);
    }

    public static void Control(string name, bool test) => Control(Prefixed(name, test), "");

    public static void Control(string name, string parameter, bool test) => Control(Prefixed(name, test), parameter);

    /// <summary>A video call stores the callback for the host's answer; other names just call.</summary>
    public static void Control(string name, string parameter, Action<bool> callback)
    {
        if (!IsVideo(name))
        {
            Control(name, parameter);
            return;
        }
        ClientIdeMessage.Action = callback;
        if (HostServices.TestMode)
        {
            LogCall(name, parameter);
            Log.Debug("Test mode: video counts as watched");
            ClientIdeMessage.DeliverVideoResult(true);
            return;
        }
        Control(name, parameter);
    }

    public static void Control(string name, string parameter, bool test, Action<bool> callback) =>
        Control(Prefixed(name, test), parameter, callback);

    public static void Control(string name, Action<ChannelObj> callback) => Control(name, "", callback);

    public static void Control(string name, string parameter, Action<ChannelObj> callback)
    {
        ClientIdeMessage.ActionCh = callback;
        LogCall(name, parameter);
        HostBridge.Call(name, parameter);
    }

    public static void Control(string name, Action<List<string>> callback)
    {
        ClientIdeMessage.ActionAb = callback;
        LogCall(name, "");
        HostBridge.Call(name, "");
    }

    /// <summary>Asks for the native ad at a placement code ("101", "102", "105", "108").</summary>
    public static void Native(string placement) => Control(ClientIde.Native, placement);

    private static string Prefixed(string name, bool test) => test ? "Test" + name : name;

    private static bool IsVideo(string name) => name is ClientIde.Video or ClientIde.TestVideo;

    private static bool IsNative(string name) =>
        name is ClientIde.Native or ClientIde.NativeNt or ClientIde.TestNative or ClientIde.iconNative;

    private static void LogCall(string name, string parameter) => Log.Debug($"Host call {name}({parameter})");
}
