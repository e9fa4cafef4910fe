using NitroDrift.Engine;
using NitroDrift.Progression;

namespace NitroDrift.Ads;

/// <summary>
/// Runs the house ads: loads the cached configuration, asks the service once at start, and
/// draws the ads in the overlay: a row of picture buttons placed by the game state, and a
/// full-screen picture at a limited pace, never during a race.
/// </summary>
public sealed class OrvoAds : Behaviour
{
    // the configuration's positions and sizes are in an 800 x 480 reference
    public const float ReferenceWidth = 800f;
    public const float ReferenceHeight = 480f;

    public AdsWL adsWL = null!;
    public float xScale = 1, yScale = 1;
    public Texture2D? gameImg, gameClose;
    public float startx = 20, starty = 10, space = 10;
    public bool bSwitchPage = true;
    public float preShowTime;
    public bool bShowFullAds;
    /// <summary>The full-screen ad on show, so two loaded ones never draw over each other.</summary>
    public GameWL? showing;

    protected override void OnWake()
    {
        adsWL ??= new AdsWL(AdsSettings.Current);
    }

    protected override void OnFirstFrame()
    {
        CheckOrvo();
        UpdateScales();
        adsWL.LoadCache();
        adsWL.getAds();
        gameImg ??= HouseAdArt.DefaultButton();
        gameClose ??= HouseAdArt.Close();
    }


    public static void CheckOrvo()
    {
        if (GameOrvo.PackageName == GameOrvo.UnsetPackage) Log.Error("Package Name Not Set");
        if (GameInterface.Current == null) Log.Error("GameInterface Not Set");
    }

    protected override void OnImmediateGui()
    {
        if (adsWL.bUpdateImageToBtn)
        {
            adsWL.bUpdateImageToBtn = false;
            adsWL.loadTextures();
        }
        UpdateScales();
        var state = GameOrvo.State;
        var start = adsWL.gameWLManager.RowStart(state);
        startx = start.X * xScale;
        // the row's height follows the screen so a bottom row stays on a wide screen
        starty = start.Y * (UiScale.CanvasSize.Y / ReferenceHeight);
        space = 5 * xScale;

        foreach (var ad in adsWL.gameWLManager.gameWLS)
        {
            if (ad.adtype == GameWL.Button && ad.ShownIn(state)) ShowAdsBtn(ad);
            else if (ad.adtype == GameWL.FullScreen && state != GameStateOrvo.GAMEPLAY && ad.texture != null) PaceFullScreen(ad);
        }
        if (bShowFullAds && showing != null && state != GameStateOrvo.GAMEPLAY) ShowAdsFullads(showing);
    }

    public void ShowAdsBtn(GameWL ad)
    {
        var (picture, w, h) = ButtonPicture(ad);
        float y = Math.Clamp(starty, 0, MathF.Max(0, UiScale.CanvasSize.Y - h));
        if (OverlayKit.Picture(new OverlayArea(startx, y, w, h), picture)) Open(ad);
        startx += w + space;
    }

    public void ShowAdsFullads(GameWL ad)
    {
        var canvas = UiScale.CanvasSize;
        var picture = ad.texture ?? gameImg!;
        float w = picture.Width * xScale, h = picture.Height * yScale;
        // a picture larger than the screen is shrunk to fit, keeping its shape
        float fit = MathF.Min(1f, MathF.Min(canvas.X / w, canvas.Y / h));
        w *= fit;
        h *= fit;
        var area = new OverlayArea((canvas.X - w) * 0.5f, (canvas.Y - h) * 0.5f, w, h);
        float cw = 45 * xScale, ch = 46 * yScale;
        var close = new OverlayArea(area.X + w - cw, area.Y, cw, ch);
        bool pictureClicked = OverlayKit.Picture(area, picture);
        bool closeClicked = OverlayKit.Picture(close, gameClose!);
        if (closeClicked)
        {
            bShowFullAds = false;
            showing = null;
            bSwitchPage = true;
            preShowTime = Time.TimeSinceStart;
        }
        else if (pictureClicked) Open(ad);
    }

    /// <summary>The pacing rule: one at a time, the interval counted from the last close, a cap per ad and process.</summary>
    private void PaceFullScreen(GameWL ad)
    {
        if (!bSwitchPage || ad.hasShowCount >= ad.showcount) return;
        float now = Time.TimeSinceStart;
        if (preShowTime != 0 && now - preShowTime <= ad.showinterval) return;
        bShowFullAds = true;
        bSwitchPage = false;
        preShowTime = now;
        ad.hasShowCount++;
        showing = ad;
    }

    /// <summary>
    /// The tallest a house-ad button is drawn: the menus' top bar, so a row placed at the top
    /// stays in the band of the screens' own corner buttons, clear of the title's logo below it.
    /// </summary>
    public const float MaxButtonHeight = 56f;

    private (Texture2D Picture, float W, float H) ButtonPicture(GameWL ad)
    {
        var picture = ad.texture ?? gameImg!;
        float w = ad.texture != null ? picture.Width * xScale : 60 * xScale;
        float h = ad.texture != null ? picture.Height * yScale : 60 * yScale;
        float shrink = MathF.Min(1f, MaxButtonHeight / h);
        return (picture, w * shrink, h * shrink);
    }

    private static void Open(GameWL ad)
    {
        if (!SafeUrl.IsWebUrl(ad.package))
        {
            Log.Info($"House ad '{ad.name}' has no web link; the click does nothing");
            return;
        }
        HostPages.Open(ad.package);
    }

    private void UpdateScales()
    {
        xScale = UiScale.CanvasSize.X / ReferenceWidth;
        yScale = xScale;
    }
}
