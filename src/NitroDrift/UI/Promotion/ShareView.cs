using NitroDrift.Ads;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;

namespace NitroDrift.UI.Promotion;

/// <summary>
/// The quit confirmation, which also offers two sibling games; with yes and no hidden the same
/// panel is the more-games panel. Yes commits the save and closes the program.
/// </summary>
public sealed class ShareView : PanelBase<ShareView>
{
    public static string QuitTitle => Content.Texts.GameTexts.QuitTitle;
    public static string MoreTitle => Content.Texts.GameTexts.MoreTitle;

    public Button? btnGame1, btnGame2, btnClose, btnYes, btnNo;
    public Text? txtTitle, txtQuestion;

    public bool IsShown => UIRoot != null && UIRoot.ActiveSelf;

    protected override void OnWake()
    {
        base.OnWake();
        RegisterBtn(btnGame1, OnBtnGameClick, 1);
        RegisterBtn(btnGame2, OnBtnGameClick, 2);
        RegisterBtn(btnClose, HidePanel);
        RegisterBtn(btnNo, HidePanel);
        RegisterBtn(btnYes, Quit);
        if (btnNo != null) SetDefaultFocus(btnNo);
    }

    protected override void OnBack() => HidePanel();

    public void ShowPanel()
    {
        UIRoot?.SetActive(true);
        ShowYesNo();
    }

    public void ShowYesNo()
    {
        btnYes?.SceneObject.SetActive(true);
        btnNo?.SceneObject.SetActive(true);
        txtQuestion?.SceneObject.SetActive(true);
        if (txtTitle != null) txtTitle.Value = QuitTitle;
    }

    public void ShowPanelAndMore()
    {
        ShowPanel();
        HideYesNo();
    }

    public void HideYesNo()
    {
        btnYes?.SceneObject.SetActive(false);
        btnNo?.SceneObject.SetActive(false);
        txtQuestion?.SceneObject.SetActive(false);
        if (txtTitle != null) txtTitle.Value = MoreTitle;
    }

    public void HidePanel() => UIRoot?.SetActive(false);

    public void OnBtnGameClick(int i)
    {
        var page = SiblingGames.ForGameButton(i);
        if (page != null) HostServices.OpenDownload(page);
    }

    /// <summary>Saves first, so nothing the player did is lost, then ends the frame loop.</summary>
    public static void Quit()
    {
        HostServices.ExitGame(() =>
        {
            PlatformPrefs.Commit();
            GameEngine.Quit();
        });
    }
}
