/*
 * Gathers the literal strings shared with the host: call names, placement codes passed as a
 * parameter, and native-ad report names. ClientIdeSystem compares names with the video and native
 * constants to choose how a call is handled, so its branches follow these values.
 */
namespace NitroDrift.Ads;

/// <summary>Names of the calls the game makes to the host's channel SDK.</summary>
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
    /// <summary>
    /// Each test name is the plain one with "Test" in front. ClientIdeSystem builds it at run time
    /// ("Test" + "ADShowNative") and matches the result against these constants, so a pair must
    /// change together.
    /// </summary>
    public const string TestNative = "TestADShowNative";
    public const string TestInterstitial = "TestADInterstitial";
    public const string TestVideo = "TestADShowVideo";
    public const string Ready = "onReady";
    public const string ChannelInfo = "onChannelInfo";
    public const string Logout = "onLogout";
    public const string ABPath = "onAbPath";

    /// <summary>Native placement codes the screens send with <see cref="Native"/>.</summary>
    public const string PlacementSettings = "101";
    public const string PlacementLoading = "102";
    public const string PlacementLists = "105";
    public const string PlacementCommon = "108";

    // native-ad reports, sent with the ad's id
    public const string ReportAdShow = "reportAdShow";
    public const string ReportAdClick = "reportAdClick";
    public const string StartDownload = "startDownload";
    public const string ReportAdClose = "reportAdclose";
    public const string IconPrefix = "icon_";
}
