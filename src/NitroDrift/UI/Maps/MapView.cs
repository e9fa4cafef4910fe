/*
 * Drives map selection from the garage to the race. Bind supplies the career objects before OnWake
 * wires the buttons. ShowSelectGameLevel then opens the group page, and picking or buying a group
 * goes through ShowSelectGameMaps, which rebuilds Entries and hands the chosen map to
 * ShowSelectMap. That method writes maps.Current, the value the loading overlay reads to decide
 * which scene to build, so selection has to come before LoadGame. Starting a race here means no
 * more than activating the Load object, and its active state doubles as the flag that blocks a
 * second start.
 */
using NitroDrift.Content.Texts;
using System.Collections;
using System.Globalization;
using System.Numerics;
using NitroDrift.Ads;
using NitroDrift.Audio;
using NitroDrift.Content.Audio;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Race;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Garage;
using NitroDrift.UI.Menu;
using NitroDrift.UI.Shop;

namespace NitroDrift.UI.Maps;

/// <summary>
/// Map selection: the group page (stars per group, unlock by diamonds) and the map page (the
/// group's maps in a sideways list, the chosen map's details and Play). From the second Play on,
/// an offer of 3 nitro for a video comes first; the race loads behind the loading overlay.
/// </summary>
public sealed class MapView : PanelBase<MapView>
{
    public static string NotEnoughDiamond => GameTexts.NotEnoughDiamonds;
    public static string Unlocked => GameTexts.GroupUnlocked;
    /// <summary>
    /// ColumnWidth both places the cards and sizes their container, so the two stay in step;
    /// EntryGap is only the vertical space between the two rows.
    /// </summary>
    public const float ColumnWidth = 295f, EntryGap = 10f;

    public Button? btnBack, btnPlay, btnOpenShop, btnGetNos, btnOk, btnCancel, btnClose, btnGetFree;
    /// <summary>
    /// This array and the ones like it below are indexed by group number, 0 to 4. The loops over
    /// them run to a literal 5, so a change in the number of groups has to reach the arrays, the
    /// loops and GroupStars together.
    /// </summary>
    public Button?[] btnGroups = new Button?[5];
    public Button?[] btnUnLocked = new Button?[5];
    public Text?[] txtStars = new Text?[5];
    /// <summary>Each group card's number and stars won: hidden while the group is locked.</summary>
    public SceneObject?[] groupProgress = new SceneObject?[5];
    public Text?[] txtUnLocked = new Text?[5];
    public Text? txtLimitCar, txtBestTime, txtMapDes, txtMapTitle;
    public Text? txtPlayerTickets, txtPlayerCoins, txtPlayerNos, txtPlayerStars;
    public SceneObject? imgShowAdGetNos, imgSelectGameLevel, imgSelectGameMap, imgCurrentMap, imgBtnPlayFrom, imgMask;
    public SceneObject? carContatiner, Load;
    public RectTransform? mapContainer;
    public Template? selectMap;
    public string[] SceneTitles { get; set; } = Array.Empty<string>();
    public ScenePictures sceneSprite = ScenePictures.None;
    public string[] ClassDescriptions { get; set; } = Array.Empty<string>();
    public string[] KindDescriptions { get; set; } = Array.Empty<string>();
    public string[] KindNames { get; set; } = Array.Empty<string>();
    public ColorAni? LimitCarBlink { get; set; }
    /// <summary>Watch best and Practice, beside Play.</summary>
    public MapReplayActions? ReplayActions;

    /// <summary>The entries of the map page, in list order.</summary>
    public List<MapSelelct> Entries { get; } = new();
    public float ListWidth { get; set; }
    /// <summary>
    /// Resting positions of the sliding parts, filled once by StoreHomes and used as the end points
    /// of the slides.
    /// </summary>
    private float centrePosX;
    private Vector3 imgSelectGameLevelPos, imgSelectGameMapPos, imgBtnPlayFromPos, imgBtnPlayToPos;
    private bool homesStored;

    public bool IsShown => UIRoot != null && UIRoot.ActiveSelf;
    public bool MapPageShown => imgSelectGameMap != null && imgSelectGameMap.ActiveSelf;
    public bool OfferShown => imgShowAdGetNos != null && imgShowAdGetNos.ActiveSelf;
    /// <summary>
    /// Read from the overlay itself, so there is no separate flag to keep in step. LoadGame,
    /// LoadGameByVideo and Back test it here, and MapReplayActions tests it before queueing a
    /// replay or practice.
    /// </summary>
    public bool Loading => Load != null && Load.ActiveSelf;
    /// <summary>
    /// Position in Entries, not a map id; -1 until a map is first selected.
    /// </summary>
    public int SelectedIndex { get; private set; } = -1;

    private MenuScreens? screens;
    private PlayerManager? profile;
    private MapManager? maps;
    private CarManager? cars;
    private MenuSound effects = new(null);

    private PlayerManager? Pm => profile;
    private MapManager? Maps => maps;

    /// <summary>The screens map selection leads to and the career it shows; before the screen wakes.</summary>
    public void Bind(MenuScreens screens, PlayerManager profile, MapManager maps, CarManager cars, MenuSound effects)
    {
        this.screens = screens;
        this.profile = profile;
        this.maps = maps;
        this.cars = cars;
        this.effects = effects;
        // The overlay needs the same career: on its first frame LoadImg takes the scene from
        // maps.Current and checks the profile for the tutorial. Unbound, it would fall back to
        // scene 0.
        Load?.GetComponent<LoadImg>()?.Bind(maps, profile);
    }

    protected override void OnWake()
    {
        base.OnWake();
        RegisterBtn(btnPlay, OnBtnPlayClick);
        RegisterBtn(btnBack, OnBtnBackClick);
        RegisterBtn(btnOpenShop, OnOpenShowPanel);
        RegisterBtn(btnGetNos, () => screens?.Shop.ShowShopNosPanel());
        for (int g = 0; g < 5; g++)
        {
            // The group number goes in as an argument; a lambda capturing g would see the loop's
            // final value, 5, on every button.
            RegisterBtn(btnGroups[g], SelectedLevel, g);
            RegisterBtn(btnUnLocked[g], OnBtnUnMapLockedClick, g);
        }
        // Cancel and Close turn down the nitro offer, not the race: both go on to load it.
        RegisterBtn(btnCancel, LoadGame);
        RegisterBtn(btnClose, LoadGame);
        RegisterBtn(btnOk, OnBtnGetFreeNosClick);
        RegisterBtn(btnGetFree, OnBtnGetFreeCoinsClick);
        // These events belong to the ScreenHooks type, not to this screen, so OnDestroyed has to
        // remove the same two handlers or they would keep firing on a destroyed screen.
        ScreenHooks.WalletChanged += UpdateTopText;
        ScreenHooks.RaceByVideoRequested += LoadGameByVideo;
        if (btnGroups[0] != null) SetDefaultFocus(btnGroups[0]!);
    }

    protected override void OnBack() => OnBtnBackClick();

    protected override void OnDestroyed()
    {
        ScreenHooks.WalletChanged -= UpdateTopText;
        ScreenHooks.RaceByVideoRequested -= LoadGameByVideo;
    }

    protected override void OnFirstFrame() => StoreHomes();

    /// <summary>
    /// Runs from the first frame or from the first opening of the group page, whichever comes
    /// first. The flag lets it run once only, because a later reading could catch a page in
    /// mid-slide and store that as its home.
    /// </summary>
    private void StoreHomes()
    {
        if (homesStored) return;
        homesStored = true;
        imgSelectGameLevelPos = imgSelectGameLevel?.Transform.LocalPosition ?? Vector3.Zero;
        imgSelectGameMapPos = imgSelectGameMap?.Transform.LocalPosition ?? Vector3.Zero;
        imgBtnPlayToPos = btnPlay?.Transform.LocalPosition ?? Vector3.Zero;
        imgBtnPlayFromPos = imgBtnPlayFrom?.Transform.LocalPosition ?? Vector3.Zero;
        centrePosX = UIRoot?.Transform.Position.X ?? 0f;
    }

    /// <summary>
    /// The car container is switched opposite to this screen: hidden here, shown again by
    /// HidePanel.
    /// </summary>
    public void ShowPanel()
    {
        UIRoot?.SetActive(true);
        carContatiner?.SetActive(false);
        UpdateTopText();
    }

    public void HidePanel()
    {
        UIRoot?.SetActive(false);
        carContatiner?.SetActive(true);
    }

    /// <summary>
    /// Called on opening and again on each wallet change. Stars come from the map career rather
    /// than the profile, and read 0 while no career is bound.
    /// </summary>
    public void UpdateTopText()
    {
        var pm = Pm;
        if (pm == null) return;
        SetText(txtPlayerCoins, pm.Coins);
        SetText(txtPlayerTickets, pm.Tickets);
        SetText(txtPlayerStars, maps?.TotalStars ?? 0);
        SetText(txtPlayerNos, pm.Nos);
    }

    private static void SetText(Text? t, int n) { if (t != null) t.Value = n.ToString(CultureInfo.InvariantCulture); }

    // ---- the group page ----

    public void ShowSelectGameLevel()
    {
        StoreHomes();
        ClientIdeSystem.Native(ClientIde.PlacementLists);
        ShowPanel();
        // Parks the selection marker back on the map page. It hangs under the selected entry, and
        // the next list build destroys those entries.
        if (imgCurrentMap != null && imgSelectGameMap != null) imgCurrentMap.Transform.SetParent(imgSelectGameMap.Transform, keepWorld: false);
        imgCurrentMap?.SetActive(false);
        imgSelectGameMap?.SetActive(false);
        imgShowAdGetNos?.SetActive(false);
        RefreshUnlockButtons();
        var maps = Maps;
        for (int g = 0; g < 5; g++)
        {
            // Shows the group's figure from GameData, while the line below shows stars won out of
            // three per map: 7 stars in a group of 12 maps reads "7/36".
            if (txtUnLocked[g] != null) txtUnLocked[g]!.Value = GameData.unLockedStars[g].ToString(CultureInfo.InvariantCulture);
            if (txtStars[g] != null && maps != null)
                txtStars[g]!.Value = $"{GroupStars(maps, g)}/{3 * maps.GroupList(g).Count}";
        }
        imgSelectGameLevel?.SetActive(true);
        // Slides in from one canvas width to the right, the side it leaves by when a group opens.
        if (imgSelectGameLevel != null)
            screens?.Tweens.TransfromPosition(RectTransform.Of(imgSelectGameLevel),
                imgSelectGameLevelPos + new Vector3(UiScale.CanvasSize.X, 0, 0), imgSelectGameLevelPos, 0.3f, 0f, false);
    }

    private static int GroupStars(MapManager m, int g) => g switch
    {
        0 => m.AmateurStar, 1 => m.UrbanStar, 2 => m.ClubStar, 3 => m.ProfessionalStar, _ => m.ClassicStar,
    };

    private void RefreshUnlockButtons()
    {
        for (int g = 0; g < 5; g++)
        {
            // Without a profile each group counts as locked.
            bool locked = Pm?.IsGroupLocked(g) ?? true;
            btnUnLocked[g]?.SceneObject.SetActive(locked);
            groupProgress[g]?.SetActive(!locked);
        }
    }

    /// <summary>
    /// A purchase that fails leaves the group page as it is and opens the shop. One that succeeds
    /// goes straight to the group's maps.
    /// </summary>
    public void OnBtnUnMapLockedClick(int g)
    {
        var pm = Pm;
        if (pm == null || g < 0 || g >= 5) return;
        if (!pm.TryBuyGroup(g))
        {
            MessageWindow.Toast(NotEnoughDiamond);
            screens?.Shop.ShowShopNomalPanel(0);
            return;
        }
        ShowSelectGameMaps(g);
        RefreshUnlockButtons();
        MessageWindow.Toast(Unlocked);
    }

    public void SelectedLevel(int g)
    {
        ClientIdeSystem.Native(ClientIde.PlacementCommon);
        ShowSelectGameMaps(g);
        effects.Play(ClipNames.TapList);
    }

    // ---- the map page ----

    public void ShowSelectGameMaps(int g)
    {
        var maps = Maps;
        if (maps == null) return;
        ClientIdeSystem.Native(ClientIde.PlacementLists);
        var group = maps.GroupList(g);
        // The list is built first because ShowSelectMap hangs its marker on an entry. Entries
        // follow the group's order, so an index into the group is also an index into Entries.
        ShowSelectGameMapList(group.Select(m => m.ToArgs()).ToList());
        // When the current map belongs to another group, the manager is asked to move to this one.
        // The index is looked up afterwards, and if the map is still not found nothing is
        // selected.
        if (!group.Contains(maps.Current)) maps.OtherListMap(g);
        int index = group.IndexOf(maps.Current);
        if (index >= 0) ShowSelectMap(maps.Current.Id, index, false);
    }

    public void ShowSelectGameMapList(IReadOnlyList<MapArgs> args)
    {
        foreach (var entry in Entries) SceneObject.Destroy(entry.SceneObject);
        Entries.Clear();
        var tweens = screens?.Tweens;
        float screen = UiScale.CanvasSize.X;
        if (imgSelectGameLevel != null && tweens != null)
            tweens.TransfromPosition(RectTransform.Of(imgSelectGameLevel), imgSelectGameLevel.Transform.LocalPosition,
                imgSelectGameLevelPos + new Vector3(screen, 0, 0), 0.3f, 0f, true);
        // Enters from the left, a tenth of a second after the group page starts to leave to the
        // right.
        if (imgSelectGameMap != null && tweens != null)
            tweens.TransfromPosition(RectTransform.Of(imgSelectGameMap), imgSelectGameMapPos - new Vector3(screen, 0, 0),
                imgSelectGameMapPos, 0.3f, 0.1f, false);
        imgSelectGameLevel?.SetActive(false);
        imgSelectGameMap?.SetActive(true);

        int n = args.Count;
        // Five maps need (5 + 1) / 2 = 3 columns, 885 units; four need 2, 590 units.
        ListWidth = ContainerWidth(n);
        if (mapContainer != null) mapContainer.SetSize(new Vector2(ListWidth, mapContainer.Size.Y));
        if (mapContainer == null || selectMap == null) return;
        for (int i = 0; i < n; i++)
        {
            var a = args[i];
            var go = selectMap.Spawn(mapContainer.Transform);
            // named by the map's number, so a script or a test can pick "Map12"
            go.Name = "Map" + (a.id + 1);
            go.Transform.LocalScale = Vector3.One;
            // Cards fill a column before moving right: entry 4 is the top of column 2 at x 590,
            // and entry 5 lies below it at minus the card height plus 10. Y is negative because
            // the template anchors cards at the top left.
            var rect = RectTransform.Of(go);
            // two rows of columns, 295 units apart, left to right in list order
            rect.AnchoredPosition = new Vector2((i / 2) * ColumnWidth, -(i % 2) * (rect.Size.Y + EntryGap));
            var entry = go.GetComponent<MapSelelct>()!;
            // Each card keeps both the map id and its place in this list, and its click hands back
            // the two together.
            entry.Init(a.id, i, Pick(SceneTitles, a.sceneId) ?? "", sceneSprite[a.sceneId], Pick(KindNames, a.gameMode) ?? "",
                a.star, a.lockedStarNum, a.locked);
            entry.Click += MapClick;
            Entries.Add(entry);
        }
    }

    /// <summary>295 units per column of two entries.</summary>
    public static float ContainerWidth(int n) => ColumnWidth * ((n + 1) / 2);

    /// <summary>
    /// An index outside the array gives the default, null for strings, so a missing title or
    /// description shows as blank text.
    /// </summary>
    private static T? Pick<T>(T[] a, int i) => i >= 0 && i < a.Length ? a[i] : default;

    /// <summary>
    /// The id is used as an index into maps.All, so ids must match positions there; one out of
    /// range changes nothing. With isOneList true the list stays where it is, as for a clicked
    /// card; otherwise it scrolls to centre the choice.
    /// </summary>
    public void ShowSelectMap(int id, int index, bool isOneList)
    {
        var maps = Maps;
        var car = cars?.Current;
        if (maps == null || id < 0 || id >= maps.All.Count) return;
        LimitCarBlink?.StartShow(car is { Locked: true });

        var map = maps.All[id];
        maps.Current = map;
        maps.ContinerMap();
        SelectedIndex = index;

        if (imgCurrentMap != null && index >= 0 && index < Entries.Count)
        {
            imgCurrentMap.Transform.SetParent(Entries[index].Transform, keepWorld: false);
            imgCurrentMap.Transform.LocalPosition = Vector3.Zero;
            imgCurrentMap.Transform.SetAsFirstSibling();
            imgCurrentMap.SetActive(true);
        }

        if (txtBestTime != null) txtBestTime.Value = BestTime(map);
        if (txtLimitCar != null) txtLimitCar.Value = Pick(ClassDescriptions, (int)map.AdmittedClass) ?? "";
        if (txtMapDes != null) txtMapDes.Value = Pick(KindDescriptions, (int)map.Kind) ?? "";
        if (txtMapTitle != null) txtMapTitle.Value = GameTexts.MapTitle.Format(map.Id + 1, Pick(SceneTitles, map.SceneId));
        // Play needs both an unlocked map and a car the map admits.
        if (btnPlay != null) btnPlay.Interactable = !map.Locked && MapManager.CanEnter(map, car);
        if (btnPlay != null)
            screens?.Tweens.TransfromPosition(RectTransform.Of(btnPlay.SceneObject), imgBtnPlayFromPos, imgBtnPlayToPos, 0.2f, 0f);
        if (!isOneList) StartRoutine(Centre(index));
    }

    /// <summary>The map's best time in the race time format; a map never finished reads "--:--.--".</summary>
    public static string BestTime(Map map) =>
        RaceFormat.BestTime(map.HasBestTime, map.BestMinute, map.BestSecond, map.BestMillisecond);

    private IEnumerator Centre(int index)
    {
        // Positions are read a frame later. The list may have been rebuilt by then, so the index
        // is checked after the wait.
        yield return null;
        if (mapContainer == null || index < 0 || index >= Entries.Count) yield break;
        var entry = RectTransform.Of(Entries[index].SceneObject);
        // Distance from the entry's centre to the viewport's; shifting the whole container by it
        // brings the entry to the middle.
        float dx = CentreX() - entry.CanvasCenter.X;
        var at = mapContainer.AnchoredPosition + new Vector2(dx, 0);
        // never past the first column or the last: a map near either end leaves no empty half
        var view = mapContainer.Transform.Parent;
        float viewWidth = view != null ? RectTransform.Of(view.SceneObject).Size.X : UiScale.CanvasSize.X;
        // With a 1280 viewport and 12 columns (3540 units), x may run from -2300 to 40. Two
        // columns (590) would give 650 for last, so Min brings it down to 40 and the short list
        // stays at the left margin. Min also keeps last from exceeding first, which would make
        // Math.Clamp throw.
        float first = ListMargin, last = MathF.Min(first, viewWidth - ListMargin - mapContainer.Size.X);
        mapContainer.AnchoredPosition = at with { X = Math.Clamp(at.X, last, first) };
    }

    /// <summary>Room kept between the list's ends and the screen's sides.</summary>
    public const float ListMargin = 40f;

    /// <summary>The canvas x the chosen entry is centred on: the middle of the list's viewport.</summary>
    private float CentreX()
    {
        var view = mapContainer?.Transform.Parent;
        return view != null ? RectTransform.Of(view.SceneObject).CanvasCenter.X : UiScale.CanvasSize.X * 0.5f;
    }

    public void MapClick(int id, int index)
    {
        ShowSelectMap(id, index, true);
        effects.Play(ClipNames.TapList);
    }

    /// <summary>Keys and gamepad step through the unlocked maps, the list following the choice.</summary>
    public void Step(int delta)
    {
        // Passes over entries whose button is off, as Init leaves locked ones: from 3, with 4
        // locked and 5 open, a step of 1 selects 5. It stops at either end without wrapping. Delta
        // must not be 0, or the search would never move past a locked entry.
        for (int i = SelectedIndex + delta; i >= 0 && i < Entries.Count; i += delta)
        {
            if (Entries[i].button is { Interactable: false }) continue;
            ShowSelectMap(Entries[i].Id, i, false);
            effects.Play(ClipNames.TapList);
            return;
        }
    }

    // ---- play ----

    public void OnBtnPlayClick()
    {
        var pm = Pm;
        if (pm == null) return;
        // The first Play sets the flag and loads at once. Later ones only open the offer, whose
        // buttons carry on from there.
        if (pm.IsPlayedGame)
        {
            imgShowAdGetNos?.SetActive(true);
            return;
        }
        pm.IsPlayedGame = true;
        LoadGame();
    }

    /// <summary>
    /// Activating the overlay is what starts the load, through LoadImg's first frame. Anything that
    /// steers it, such as SkipTutorial or a queued replay, must be set before this call.
    /// </summary>
    public void LoadGame()
    {
        if (Loading) return;
        ClientIdeSystem.Native(ClientIde.PlacementCommon);
        imgMask?.SetActive(true);
        effects.Play(ClipNames.TapOk);
        Load?.SetActive(true);
    }

    /// <summary>
    /// The start requested through ScreenHooks, without the tap sound and placement call of
    /// LoadGame.
    /// </summary>
    public void LoadGameByVideo()
    {
        if (Loading) return;
        imgMask?.SetActive(true);
        Load?.SetActive(true);
    }

    public void OnBtnGetFreeNosClick() => Video(AdGetType.NosAndLoad);
    public void OnBtnGetFreeCoinsClick() => Video(AdGetType.Coins);

    /// <summary>
    /// Nothing is granted here: the callback only records in GameMgr.gt which reward was asked for.
    /// </summary>
    private static void Video(AdGetType kind) => AdsManager.PlayRewardedVideo(() => GameMgr.gt = kind);

    public void OnOpenShowPanel() => screens?.Shop.ShowShopNomalPanel(0);

    /// <summary>
    /// Closes one layer per press, innermost first: the offer, then the map page, then the whole
    /// screen, back to the garage. It does nothing once loading has begun.
    /// </summary>
    public void OnBtnBackClick()
    {
        if (Loading) return;
        ClientIdeSystem.Native(ClientIde.PlacementCommon);
        effects.Play(ClipNames.TapLightly);
        if (OfferShown) { imgShowAdGetNos!.SetActive(false); return; }
        if (MapPageShown) { ShowSelectGameLevel(); return; }
        HidePanel();
        screens?.Garage.ShowPanel();
    }
}
