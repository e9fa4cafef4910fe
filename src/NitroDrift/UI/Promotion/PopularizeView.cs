/*
 * Shows a dialog for one randomly picked game and opens that game's page on request. Each
 * ShowPanel call is counted on the GameMgr given to Bind, and without one nothing is shown. The
 * pick stays in Index, so a later click resolves to the game on display.
 */
using NitroDrift.Ads;
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.UI.Framework;

namespace NitroDrift.UI.Promotion;

/// <summary>Promotes one of three sibling games, picked at random; shown on the first three requests of a run only.</summary>
public sealed class PopularizeView : PanelBase<PopularizeView>
{
    public const int MaxShows = 3;

    public Button? btnClose, btnGame3;
    public Text? txtTgName;
    public Image? TGIcon, TGXc;
    public int Index { get; set; }
    public Sprite?[] icons = Array.Empty<Sprite?>();
    public Sprite?[] xcs = Array.Empty<Sprite?>();
    public string[] PromotedNames { get; set; } = Array.Empty<string>();

    public bool IsShown => UIRoot != null && UIRoot.ActiveSelf;

    private GameMgr? race;

    /// <summary>The process's counters, which keep how often the promotion was asked for.</summary>
    public void Bind(GameMgr race) => this.race = race;

    protected override void OnWake()
    {
        base.OnWake();
        RegisterBtn(btnClose, Hide);
        RegisterBtn(btnGame3, OnBtnGame3Click);
        if (btnGame3 != null) SetDefaultFocus(btnGame3);
    }

    protected override void OnBack() => Hide();

    public void ShowPanel()
    {
        var mgr = race;
        if (mgr == null) return;
        // Counted before the checks, so asks 1, 2 and 3 may show and ask 4 returns; an ask made
        // without icons uses up a turn too.
        mgr.PromotionAsks++;
        if (mgr.PromotionAsks > MaxShows || icons.Length == 0) return;
        UIRoot?.SetActive(true);
        Index = GameRandom.Range(0, icons.Length);
        if (TGIcon != null) TGIcon.Sprite = icons[Index];
        // An index past the end of xcs or PromotedNames leaves the previous picture or name in
        // place.
        if (TGXc != null && Index < xcs.Length) TGXc.Sprite = xcs[Index];
        if (txtTgName != null && Index < PromotedNames.Length) txtTgName.Value = PromotedNames[Index];
    }

    public void OnBtnGame3Click()
    {
        var page = SiblingGames.ForPromotion(Index);
        if (page != null) HostServices.OpenDownload(page);
    }
}
