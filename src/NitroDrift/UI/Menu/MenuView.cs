using NitroDrift.Content.Texts;
using System.Collections;
using NitroDrift.Ads;
using NitroDrift.Audio;
using NitroDrift.Content.Audio;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Race;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Garage;
using NitroDrift.UI.Promotion;

namespace NitroDrift.UI.Menu;

/// <summary>
/// The title screen, and the screen that decides on every load of the menu scene what the
/// player sees first: the title after a fresh start, the garage after a race.
/// </summary>
public sealed class MenuView : PanelBase<MenuView>
{
    public const int TapTextSmall = 24, TapTextLarge = 30;

    public Image? bg;
    public Button? btnPlay, btnGame1, btnGame2, btnOpenWeb;
    /// <summary>The title's own ways to the quit confirmation and the more-games panel (back opens the first too).</summary>
    public Button? btnQuit, btnMore;
    public Text? txtTapToPlay;
    public MessageWindow? ToastWindow { get; set; }
    public Sign? SignIn { get; set; }

    public bool IsShown => UIRoot != null && UIRoot.ActiveSelf;

    private MenuScreens? screens;
    private CarManager? cars;
    private GameMgr? race;
    private MenuSound effects = new(null);

    /// <summary>The screens the title opens and the garage it may open on; before the screen wakes.</summary>
    public void Bind(MenuScreens screens, CarManager cars, GameMgr race, MenuSound effects)
    {
        this.screens = screens;
        this.cars = cars;
        this.race = race;
        this.effects = effects;
    }

    protected override void OnWake()
    {
        base.OnWake();
        RegisterBtn(btnPlay, OnBtnPlayClick);
        RegisterBtn(btnOpenWeb, HostServices.OpenPrivateURL);
        RegisterBtn(btnGame1, OnBtnGameClick, 1);
        RegisterBtn(btnGame2, OnBtnGameClick, 2);
        RegisterBtn(btnQuit, () => screens?.Quit.ShowPanel());
        RegisterBtn(btnMore, () => screens?.Quit.ShowPanelAndMore());
        ToastWindow?.Init();
        SignIn?.Init();
        if (btnPlay != null) SetDefaultFocus(btnPlay);
    }

    /// <summary>Back on the title asks whether to quit.</summary>
    protected override void OnBack() => screens?.Quit.ShowPanel();

    protected override void OnFirstFrame() => ShowPanel();

    public void ShowPanel()
    {
        Time.TimeScale = 1f;
        var garage = screens?.Garage;
        switch (GameMgr.bp)
        {
            case BackPanel.Normal:
                UIRoot?.SetActive(true);
                break;
            case BackPanel.NextCar:
                cars?.GetNextCar();
                garage?.ShowPanel();
                break;
            case BackPanel.CarUP:
                garage?.ShowPanel();
                garage?.OnBtnShowUpClick();
                break;
            default:
                garage?.ShowPanel();
                break;
        }
        HostServices.GameStart();
        // one pulse at a time, however often the title is shown
        StopRoutine(nameof(TextAni));
        StartRoutine(TextAni(), nameof(TextAni));
    }

    public void HidePanel()
    {
        UIRoot?.SetActive(false);
        StopRoutine(nameof(TextAni));
    }

    public void OnBtnPlayClick()
    {
        effects.Play(ClipNames.MenuPlay);
        HidePanel();
        screens?.Garage.ShowPanel();
    }

    public void OnBtnGameClick(int i)
    {
        var page = SiblingGames.ForGameButton(i);
        if (page != null) HostServices.OpenDownload(page);
    }

    /// <summary>The play prompt under the button grows to its large size in about half a second and shrinks back, over and over.</summary>
    public IEnumerator TextAni()
    {
        float time = 0f;
        bool add = false;
        if (txtTapToPlay != null) txtTapToPlay.FontSize = TapTextSmall;
        while (true)
        {
            yield return null;
            if (txtTapToPlay == null) continue;
            if (txtTapToPlay.FontSize == TapTextSmall) add = true;
            else if (txtTapToPlay.FontSize == TapTextLarge) add = false;
            time += add ? Time.DeltaTime : -Time.DeltaTime;
            float k = Math.Clamp(2f * time, 0f, 1f);
            txtTapToPlay.FontSize = (int)(TapTextSmall + (TapTextLarge - TapTextSmall) * k);
        }
    }
}
