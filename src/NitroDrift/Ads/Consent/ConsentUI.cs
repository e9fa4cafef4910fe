/*
 * Asks the player to choose personalised or non-personalised ads and hands the answer to
 * ConsentAdmob, which stores it. ShowConsent sets two flags, and OnImmediateGui reads them on each
 * pass: it draws the rectangles from Areas in list order, notes a click, then runs the matching
 * handler. Yes, no and close hide the panel, while the policy link leaves it open.
 */
using NitroDrift.Content.Texts;
using NitroDrift.Content.UI;
using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>The consent question, drawn over everything until the player answers.</summary>
public sealed class ConsentUI : Behaviour
{
    public static string Title => GameTexts.ConsentTitle;
    public static string Body => GameTexts.ConsentBody;
    public static string Yes => GameTexts.PersonalisedAds;
    public static string No => GameTexts.NonPersonalisedAds;
    public static string About => GameTexts.PrivacyPolicy;

    public bool consentObj;
    public bool closeObj;


    public void ShowConsent(bool bShow, bool bShowClose)
    {
        consentObj = bShow;
        // The close button needs both flags, so a hidden panel never keeps one. ConsentAdmob
        // passes (true, false), which leaves yes and no as the only ways to dismiss the question.
        closeObj = bShow && bShowClose;
    }

    public void ConsentNo()
    {
        // The stored flag means non-personalised, so "no" saves true and "yes" saves false.
        ConsentAdmob.setIsShowNonPersonalizedAdRequests(true);
        ShowConsent(false, false);
    }

    public void ConsentYes()
    {
        ConsentAdmob.setIsShowNonPersonalizedAdRequests(false);
        ShowConsent(false, false);
    }

    /// <summary>
    /// Hides the panel without saving a choice, so the preference key stays as it was.
    /// </summary>
    public void ConsentClose() => ShowConsent(false, false);

    /// <summary>The policy the question refers to, on its own page.</summary>
    public void ConsentAbout() => ClientIdeSystem.Control(ClientIde.Yscl);

    /// <summary>The panel's parts (tests click them by name).</summary>
    public IReadOnlyList<(string Name, OverlayArea Area)> Areas()
    {
        var canvas = UiScale.CanvasSize;
        // Centres a 660 by 380 panel. On a 1280 by 720 canvas it starts at (310, 170), with "yes"
        // at (340, 450) and "no" at (650, 450).
        var panel = new OverlayArea(canvas.X / 2 - 330, canvas.Y / 2 - 190, 660, 380);
        // List order is paint order: the backdrop must come first and the panel second, or they
        // would cover the buttons.
        var list = new List<(string, OverlayArea)>
        {
            ("backdrop", new OverlayArea(0, 0, canvas.X, canvas.Y)),
            ("panel", panel),
            ("yes", new OverlayArea(panel.X + 30, panel.Y + 280, 290, 64)),
            ("no", new OverlayArea(panel.X + 340, panel.Y + 280, 290, 64)),
            ("about", new OverlayArea(panel.X + 30, panel.Y + 226, 220, 36)),
        };
        if (closeObj) list.Add(("close", new OverlayArea(panel.X + panel.W - 54, panel.Y + 10, 44, 44)));
        return list;
    }

    protected override void OnImmediateGui()
    {
        if (!consentObj) return;
        string? clicked = null;
        foreach (var (name, a) in Areas())
        {
            switch (name)
            {
                case "backdrop":
                    OverlayKit.Fill(a, UiPalette.Backdrop with { A = 0.8f });
                    // The result is dropped, so a click on the backdrop does not dismiss the
                    // question.
                    OverlayKit.Hit(a);
                    break;
                case "panel":
                    OverlayKit.Panel(a);
                    OverlayKit.Text(new OverlayArea(a.X + 30, a.Y + 24, a.W - 100, 44), Title, UiPalette.Title, UiPalette.Text);
                    OverlayKit.Text(new OverlayArea(a.X + 30, a.Y + 80, a.W - 60, 140), Body, UiPalette.Body, UiPalette.TextMuted);
                    break;
                case "yes":
                    if (OverlayKit.Button(a, UiPalette.Accent, Yes)) clicked = name;
                    break;
                case "no":
                    if (OverlayKit.Button(a, UiPalette.Secondary, No)) clicked = name;
                    break;
                case "about":
                    OverlayKit.Text(a, About, UiPalette.Body, UiPalette.Nitro);
                    if (OverlayKit.Hit(a)) clicked = name;
                    break;
                case "close":
                    if (OverlayKit.Close(a)) clicked = name;
                    break;
            }
        }
        // Handlers run after the loop, so the flags do not change while the parts are still being
        // drawn.
        switch (clicked)
        {
            case "yes": ConsentYes(); break;
            case "no": ConsentNo(); break;
            case "about": ConsentAbout(); break;
            case "close": ConsentClose(); break;
        }
    }
}
