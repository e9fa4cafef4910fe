namespace NitroDrift.Ads;

/// <summary>The names of the host calls the game can make.</summary>
public static class ClientIde
{
    public const string Interstitial = "ADInterstitial";
    public const string Video = "ADShowVideo";
    public const string NativeNt = "ADShowNativeNt";
    public const string Native = "ADShowNative";
    public const string iconNative = "showIconNavtive";
    public const string HideNative = "ADHideNative";
    public const string Quit = "ADShowQuit";
    public const string MoreExciting = "ADShowMoreExciting";
    public const string Yscl = "YinSiZhengCe";
    public const string Alert = "ADShowAlert";
    public const string Toast = "ADShowTost";
    public const string TestNative = "TestADShowNative";
    public const string TestInterstitial = "TestADInterstitial";
    public const string TestVideo = "TestADShowVideo";
    public const string Ready = "onReady";
    public const string ChannelInfo = "onChannelInfo";
    public const string Logout = "onLogout";
    public const string ABPath = "onAbPath";

    /// <summary>The parameter every rewarded video of the screens is asked with.</summary>
    public const string VideoParameter = "buy";

    // native-ad placement codes the screens report
    public const string PlaceSettings = "101";
    public const string PlaceLoading = "102";
    public const string PlaceLists = "105";
    public const string PlaceCommon = "108";
}
