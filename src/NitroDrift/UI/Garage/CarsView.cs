/*
 * Runs the garage screen: it shows the selected car as a model on a turntable, fills the stat
 * panel and wallet counters, and routes the buttons. Bind supplies the services, OnWake wires the
 * buttons, and ShowPanel opens the screen, spawning the car that CarManager holds as current.
 * Browsing first moves that selection, then SlideTo swaps two models with a pair of TransfromPos
 * routines while moveOK blocks further clicks. CurrCarObj and playShare follow the model on show,
 * and ChosenPaint in CarManager is reset to the car's own paint whenever a car comes up. HidePanel
 * destroys the model, so each opening spawns a new one.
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
using NitroDrift.UI.Maps;
using NitroDrift.UI.Menu;
using NitroDrift.UI.Settings;
using NitroDrift.Vehicles;
using NitroDrift.UI.Shop;

namespace NitroDrift.UI.Garage;

/// <summary>
/// The garage, the hub of the menus: the selected car on the turntable with its class, name,
/// price and stats; browsing with a slide, buying, upgrading and painting; and the way to every
/// other menu screen. Refused payments show their message and open the shop.
/// </summary>
public sealed partial class CarsView : PanelBase<CarsView>
{
    public const int PaintCost = 500;
    /// <summary>
    /// The stat value that fills each bar completely: a top speed of 150 against 300 gives a fill
    /// of 0.5, and anything above the scale stays at a full bar.
    /// </summary>
    public const float SpeedScale = 300f, BrakeScale = 5000f, FuelScale = 30f, AccScale = 8000f;
    public const int TopLevel = 4;
    public const float SlideTime = 0.3f;

    /// <summary>
    /// A layout may leave any of these null: RegisterBtn skips a missing button, and the other uses
    /// check for null first.
    /// </summary>
    public Button? btnBack, btnNextCar, btnPreCar, btnBuyCar, btnShowSign, btnUpSpeed, btnUpBrake, btnUpFuel, btnUpAcc,
        btnColor, btnUp, btnShare, btnRank, btnLevel, btnSet, btnBonus, btnApplyColor, btnRate, btnNext, btnGetNos,
        btnGetFree, btnOpenShop, btnShowSpecial;
    /// <summary>
    /// Paint swatches; OnWake gives them all the same ColorChange handler, so the array must be
    /// filled before the screen wakes.
    /// </summary>
    public Button[] btnColors = Array.Empty<Button>();

    public Text? txtPlayerCoins, txtPlayerTickets, txtPlayerNos, txtPlayerStars;
    public Text? txtCarCoin, txtCarName, txtMaxSpeed, txtAcc, txtBrake, txtMaxFuel;
    public Text? txtLevelSpeed, txtLevelBrake, txtLevelFuel, txtLevelAcc;
    public Text? txtCurrentSpeed, txtCurrentBrake, txtCurrentFuel, txtCurrentAcc;
    public Text? txtNextSpeed, txtNextBrake, txtNextFuel, txtNextAcc;
    public Text? txtSpeedUpCoins, txtBrakeUpCoins, txtFuelUpCoins, txtAccUpCoins;
    public Image? imgSpeed, imgBrake, imgFuel, imgAcc;
    public Image? imgCarInfo, imgUp, imgColor, imgBonus, imgLevel, imgCarInfoToPos;
    public SceneObject? imgSign;
    /// <summary>The mark on the Daily button while a day's reward waits.</summary>
    public AttentionBadge? DailyBadge { get; set; }
    public SceneObject? objLock, objUnLocked;
    public Transform? CarPos, Pos1, Pos2;
    /// <summary>The class badge's colour by class C, B, A, S (the badge shows the class letter).</summary>
    public Color[] ClassColors { get; set; } = Array.Empty<Color>();
    /// <summary>
    /// The two currency pictures; UpdateInfo puts one of them on every entry of CurrencyIcons,
    /// depending on whether the car is paid in coins.
    /// </summary>
    public Sprite? coin, dia;
    public Image[] CurrencyIcons = Array.Empty<Image>();
    /// <summary>The class letter on the badge, for badges drawn as text.</summary>
    public Text? txtLevel;

    /// <summary>
    /// Stands in all three texts of a stat row once that stat can go no higher.
    /// </summary>
    public string Max => GameTexts.MaxLevel;
    /// <summary>
    /// Gives access to the body and spoiler materials of the model being painted. It switches to
    /// the incoming car as soon as a slide starts, earlier than CurrCarObj does.
    /// </summary>
    private PlayShare? playShare;
    /// <summary>
    /// The model on the turntable. During a slide it is still the outgoing car, until the incoming
    /// one arrives and takes its place.
    /// </summary>
    public SceneObject? CurrCarObj;
    /// <summary>
    /// False while a car slides in; the browse buttons are ignored until it is true again. Each
    /// path that ends or abandons a slide has to set it back, or browsing stays blocked.
    /// </summary>
    private bool moveOK = true;

    /// <summary>
    /// Local positions of the elements at rest; the slides compute their start and end from these
    /// and not from where an element happens to be.
    /// </summary>
    private Vector3 objUnLockedPos, btnBuyCarPos, imgUpPos, imgCarInfoPos, imgCarInfoToUpPos, btnNextPos, imgLevelPos, txtCarNamePos;
    private bool homesStored;

    public bool IsShown => UIRoot != null && UIRoot.ActiveSelf;

    private MenuScreens? screens;
    private PlayerManager? profile;
    private CarManager? cars;
    private SoundManager? sound;
    /// <summary>
    /// Starts without a sound manager so the field is never null; Bind replaces it.
    /// </summary>
    private MenuSound effects = new(null);

    private MapManager? maps;

    private PlayerManager? Pm => profile;
    private int Stars => maps?.TotalStars ?? 0;
    /// <summary>
    /// Reads the selection anew each time, so after GetNextCar or GetPreCar it is already the new
    /// car.
    /// </summary>
    private Car? Current => cars?.Current;
    private UIAnimation? Tweens => screens?.Tweens;

    /// <summary>The screens the garage leads to and the services it shows and changes; before the screen wakes.</summary>
    public void Bind(MenuScreens screens, PlayerManager profile, CarManager cars, MapManager maps, SoundManager? sound)
    {
        this.maps = maps;
        this.screens = screens;
        this.profile = profile;
        this.cars = cars;
        this.sound = sound;
        effects = new MenuSound(sound);
    }

    protected override void OnWake()
    {
        base.OnWake();
        // The number tells OnUpClick which stat the button belongs to: 0 speed, 1 brake, 2 fuel, 3
        // acc.
        RegisterBtn(btnUpSpeed, OnUpClick, 0);
        RegisterBtn(btnUpBrake, OnUpClick, 1);
        RegisterBtn(btnUpFuel, OnUpClick, 2);
        RegisterBtn(btnUpAcc, OnUpClick, 3);
        RegisterBtn(btnBonus, OnBtnBonusClick);
        RegisterBtn(btnBack, OnBtnBackClick);
        RegisterBtn(btnNext, OnBtnNextClick);
        RegisterBtn(btnNextCar, OnBtnNextCarClick, true);
        RegisterBtn(btnPreCar, OnBtnNextCarClick, false);
        RegisterBtn(btnBuyCar, OnBtnBuyCar);
        RegisterBtn(btnGetFree, OnBtnGetFreeClick);
        RegisterBtn(btnOpenShop, OnOpenShowPanel);
        RegisterBtn(btnGetNos, () =>
        {
            effects.Play(ClipNames.Click);
            screens?.Shop.ShowShopNosPanel();
        });
        RegisterBtn(btnColor, OnBtnColorClick);
        RegisterBtn(btnUp, OnBtnShowUpClick);
        RegisterBtn(btnApplyColor, OnBtnApplyColorClick);
        RegisterBtn(btnRate, HostServices.RateGame);
        RegisterBtn(btnShare, HostServices.ShareOther);
        RegisterBtn(btnRank, OnBtnRankClick);
        RegisterBtn(btnLevel, OnBtnLevelClick);
        RegisterBtn(btnSet, OnBtnSetClick);
        RegisterBtn(btnShowSign, OnBtnShowSignClick);
        // Evaluated when called, not now. A null anywhere in the chain compares as false, so the
        // badge then reports nothing waiting.
        if (DailyBadge != null) DailyBadge.Waiting = () => screens?.Title.SignIn?.RewardWaiting == true;
        RegisterBtn(btnShowSpecial, () => screens?.Shop.ShowShopNomalPanel(1));
        foreach (var swatch in btnColors) RegisterBtn(swatch, ColorChange);
        // The event belongs to a type and not to this screen, so OnDestroyed must unsubscribe, or
        // it would go on calling a destroyed screen.
        ScreenHooks.WalletChanged += UpdateBalances;
        // Takes effect only if UIRoot was set before, since setting it creates the focus scope
        // that this looks up.
        if (btnNext != null) SetDefaultFocus(btnNext);
    }

    protected override void OnBack() => GoBack(promote: false);

    protected override void OnDestroyed() => ScreenHooks.WalletChanged -= UpdateBalances;

    /// <summary>
    /// ShowPanel may have run first; the flag in StoreHomes then makes this call do nothing.
    /// </summary>
    protected override void OnFirstFrame() => StoreHomes();

    /// <summary>The home places the slide-ins return to; taken once, before the first tween moves anything.</summary>
    private void StoreHomes()
    {
        // A second reading could catch elements in the middle of a slide and make those places
        // their homes.
        if (homesStored) return;
        homesStored = true;
        objUnLockedPos = Home(objUnLocked);
        btnBuyCarPos = Home(btnBuyCar?.SceneObject);
        imgUpPos = Home(imgUp?.SceneObject);
        imgCarInfoPos = Home(imgCarInfo?.SceneObject);
        imgCarInfoToUpPos = Home(imgCarInfoToPos?.SceneObject);
        btnNextPos = Home(btnNext?.SceneObject);
        imgLevelPos = Home(imgLevel?.SceneObject);
        txtCarNamePos = Home(txtCarName?.SceneObject);
    }

    /// <summary>
    /// A missing element gets zero as its home, which is never used because Slide skips null
    /// objects.
    /// </summary>
    private static Vector3 Home(SceneObject? o) => o?.Transform.LocalPosition ?? Vector3.Zero;

    public void ShowPanel()
    {
        // Must come before the slides below, which both need the homes and move the elements away
        // from them.
        StoreHomes();
        ClientIdeSystem.Native(ClientIde.PlacementCommon);
        var pm = Pm;
        // The special offer button goes away only when all three gift flags are set.
        if (pm != null && pm.Gift0 && pm.Gift1 && pm.Gift2) btnShowSpecial?.SceneObject.SetActive(false);
        UIRoot?.SetActive(true);
        UpdateBalances();
        if (CarPos != null && !CarPos.SceneObject.ActiveSelf) CarPos.SceneObject.SetActive(true);
        imgColor?.SceneObject.SetActive(false);
        imgBonus?.SceneObject.SetActive(false);
        imgSign?.SetActive(false);
        // a refusal in the upgrade panel leads through the shop back here: the garage opens on its info state
        btnGetFree?.SceneObject.SetActive(true);
        // Browsing and the free button may have been hidden by another state of the screen, so the
        // opening turns them on explicitly.
        btnPreCar?.SceneObject.SetActive(true);
        btnNextCar?.SceneObject.SetActive(true);

        Slide(btnNext?.SceneObject, btnNextPos + new Vector3(100, 0, 0), btnNextPos, 0f);
        Slide(objUnLocked, objUnLockedPos - new Vector3(0, 100, 0), objUnLockedPos, 0f);
        // Two slides make the info panel overshoot and settle. With a home x of 200 it runs from
        // 100 to 250 in 0.2 seconds, then back from 250 to 200. The second waits 0.3 seconds,
        // longer than the first lasts, because overlapping they would both write the position.
        Slide(imgCarInfo?.SceneObject, imgCarInfoPos - new Vector3(100, 0, 0), imgCarInfoPos + new Vector3(50, 0, 0), 0f);
        Slide(imgCarInfo?.SceneObject, imgCarInfoPos + new Vector3(50, 0, 0), imgCarInfoPos, 0.3f);

        var car = Current;
        if (car != null) ShowCar(car.Id, car);

        // Restarts nothing if the menu music is already the clip. A source with no clip compares
        // as different and gets the music; without a source nothing is played.
        if (sound?.musicAudioCSource != null && sound.musicAudioCSource.Clip?.Name != ClipNames.MenuMusic)
            sound.PlayBGM(ClipNames.MenuMusic);
        GameMgr.bp = BackPanel.Normal;
    }

    public void HidePanel()
    {
        UIRoot?.SetActive(false);
        // Destroyed and not just hidden; ShowPanel spawns the current car again through ShowCar.
        DestroyCar();
        DisActiveDown();
        ClientIdeSystem.Native(ClientIde.PlacementCommon);
    }

    /// <summary>
    /// Takes the wait before the duration, the reverse of TransfromPosition. That overload does not
    /// activate its element, so a hidden one moves unseen. Without an element or tweens nothing
    /// moves.
    /// </summary>
    private void Slide(SceneObject? o, Vector3 from, Vector3 to, float wait, float time = 0.2f)
    {
        if (o == null || Tweens == null) return;
        Tweens.TransfromPosition(RectTransform.Of(o), from, to, time, wait);
    }

    public void UpdateCoins() { if (txtPlayerCoins != null) txtPlayerCoins.Value = Number(Pm?.Coins ?? 0); }
    public void UpdateTickets() { if (txtPlayerTickets != null) txtPlayerTickets.Value = Number(Pm?.Tickets ?? 0); }
    public void UpdateNos() { if (txtPlayerNos != null) txtPlayerNos.Value = Number(Pm?.Nos ?? 0); }

    /// <summary>
    /// Called on opening and on each wallet change; the star total comes from the map manager and
    /// is refreshed along with the wallet.
    /// </summary>
    private void UpdateBalances()
    {
        UpdateCoins();
        UpdateTickets();
        UpdateNos();
        if (txtPlayerStars != null) txtPlayerStars.Value = Number(Stars);
    }

    /// <summary>
    /// Plain digits without group separators in every system language: 12500 gives "12500".
    /// </summary>
    internal static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    public void ActiveDown() => CarPos?.SceneObject.SetActive(true);
    /// <summary>
    /// Hides the turntable with the car standing on it but keeps the model, so ActiveDown brings
    /// the same one back.
    /// </summary>
    public void DisActiveDown() => CarPos?.SceneObject.SetActive(false);

    /// <summary>
    /// Clears both references together, because playShare is a component of the car being
    /// destroyed. Does nothing harmful when the turntable is empty.
    /// </summary>
    public void DestroyCar()
    {
        if (CurrCarObj != null) SceneObject.Destroy(CurrCarObj);
        CurrCarObj = null;
        playShare = null;
    }

    // ---- showing and browsing ----

    public void ShowCar(int id, Car car)
    {
        // Swaps the car at once, without a slide. The old model goes first, so when CarPos is
        // missing or the id has no template the turntable is left empty and the info panel keeps
        // its old contents.
        DestroyCar();
        if (CarPos == null) return;
        var shown = SpawnDisplayCar(id, CarPos);
        if (shown == null) return;
        CurrCarObj = shown;
        playShare = shown.GetComponent<PlayShare>();
        // Paints from Current and not from the car argument, so the two have to be the same car,
        // as they are in ShowPanel.
        ShowCarColor();
        UpdateInfo(car);
        if (cars != null) cars.ChosenPaint = car.Paint;
    }

    /// <summary>A still copy of car <paramref name="id"/> standing on <paramref name="anchor"/>: no driver, no physics.</summary>
    private SceneObject? SpawnDisplayCar(int id, Transform anchor)
    {
        var templates = cars?.Templates;
        // The car id doubles as the index into the templates; an id outside the list yields no
        // model.
        if (templates == null || id < 0 || id >= templates.Count) return null;
        var shown = templates[id].Spawn(anchor);
        GarageCarDisplay.Stand(shown);
        return shown;
    }

    /// <summary>
    /// Puts the car's stored paint back on the model and makes it the chosen one again, dropping
    /// any other colour shown on it.
    /// </summary>
    public void ShowCarColor()
    {
        var car = Current;
        if (car == null) return;
        SetPaint(car.Paint);
        if (cars != null) cars.ChosenPaint = car.Paint;
    }

    /// <summary>
    /// Colours only the model's materials; the car's stored paint is untouched. With no car on
    /// show, or no spoiler material, that part is skipped.
    /// </summary>
    private void SetPaint(Color color)
    {
        playShare?.BodyMaterial?.SetColor(Material.DiffuseColorProperty, color);
        playShare?.SpoilerMaterial?.SetColor(Material.DiffuseColorProperty, color);
    }

    public void OnBtnNextCarClick(bool isNext)
    {
        // Checked before the selection moves; otherwise the manager would step to another car
        // while the model and info panel stayed behind.
        if (!moveOK) return;
        ClientIdeSystem.Native(ClientIde.PlacementCommon);
        var manager = cars;
        if (manager == null) return;
        // The selection has to change first, because SlideTo brings in whatever Current returns.
        if (isNext) manager.GetNextCar(); else manager.GetPreCar();
        if (isNext) ShowNextCar(); else ShowPreCar();
        effects.Play(ClipNames.TapLightly);
    }

    public void ShowNextCar() => SlideTo(true);
    public void ShowPreCar() => SlideTo(false);

    /// <summary>
    /// For the next car the new model travels from Pos2 to the turntable and the old one leaves to
    /// Pos1; for the previous car the two ends are swapped.
    /// </summary>
    private void SlideTo(bool isNext)
    {
        var car = Current;
        var from = isNext ? Pos2 : Pos1;
        var to = isNext ? Pos1 : Pos2;
        // Returns before moveOK is cleared, so a missing anchor does not block browsing.
        if (car == null || CarPos == null || from == null || to == null) return;
        moveOK = false;
        var incoming = SpawnDisplayCar(car.Id, from);
        // Neither flag touches moveOK or CurrCarObj here: the outgoing car is only moved and
        // destroyed, and the incoming routine alone finishes the swap.
        if (CurrCarObj != null) StartRoutine(TransfromPos(CurrCarObj, CarPos.Position, to.Position, SlideTime, hide: true, setParent: false));
        // No incoming routine will run to release moveOK, so it is released here. The old car
        // still slides out, leaving the turntable empty.
        if (incoming == null) { moveOK = true; return; }
        StartRoutine(TransfromPos(incoming, from.Position, CarPos.Position, SlideTime, hide: false, setParent: true));
        playShare = incoming.GetComponent<PlayShare>();
        SetPaint(car.Paint);
        UpdateInfo(car);
        if (cars != null) cars.ChosenPaint = car.Paint;
    }

    /// <summary>Moves a car in world space; the outgoing one is destroyed at the end, the incoming one takes the turntable.</summary>
    public IEnumerator TransfromPos(SceneObject obj, Vector3 from, Vector3 to, float time, bool hide, bool setParent)
    {
        float timer = 0f;
        yield return null;
        while (true)
        {
            // The car can be destroyed during the slide, for example by DestroyCar. The incoming
            // one must still release moveOK on the way out, or the browse buttons would stay dead.
            if (obj.IsDestroyed) { if (setParent) moveOK = true; yield break; }
            timer += Time.DeltaTime;
            obj.Transform.Position = Vector3.Lerp(from, to, Math.Clamp(timer / time, 0f, 1f));
            // Tested after the move, so the car has reached its target: with 0.2 second frames and
            // a time of 0.3 the ratio goes 0.67, then 1.33 clamped to 1.
            if (timer >= time) break;
            yield return null;
        }
        if (hide) SceneObject.Destroy(obj);
        if (setParent)
        {
            CurrCarObj = obj;
            if (CarPos != null)
            {
                // Hung under the turntable with its local place and turn zeroed, the car matches
                // CarPos exactly and follows it from then on.
                obj.Transform.SetParent(CarPos, keepWorld: false);
                obj.Transform.LocalPosition = Vector3.Zero;
                obj.Transform.LocalRotation = Quaternion.Identity;
            }
            moveOK = true;
        }
    }

    // ---- the info panel ----

    public void UpdateInfo(Car car)
    {
        // One full canvas width, so the class badge starts out of view on the left and the name on
        // the right at any window shape.
        float screen = UiScale.CanvasSize.X;
        if (imgLevel != null) Slide(imgLevel.SceneObject, imgLevelPos - new Vector3(screen, 0, 0), imgLevelPos, 0f, 0.3f);
        if (txtCarName != null) Slide(txtCarName.SceneObject, txtCarNamePos + new Vector3(screen, 0, 0), txtCarNamePos, 0f, 0.3f);
        if (txtCarName != null) txtCarName.Value = GameTexts.CarName(car.Id);
        if (txtCarCoin != null) txtCarCoin.Value = Number(car.Price);
        UpdateTextCarInfo(car);
        SetFill(imgSpeed, car.CurrentMaxSpeed / SpeedScale);
        SetFill(imgBrake, car.CurrentBrake / BrakeScale);
        SetFill(imgFuel, car.CurrentFuel / FuelScale);
        SetFill(imgAcc, car.CurrentAcc / AccScale);
        int cls = (int)car.Class;
        // ClassColors is empty until the layout fills it; a class without an entry leaves the
        // badge colour as it was. The letter below clamps instead, so it always finds one of four.
        if (imgLevel != null && cls >= 0 && cls < ClassColors.Length) imgLevel.Color = ClassColors[cls];
        if (txtLevel != null) txtLevel.Value = Content.UI.MenuTexts.ClassLetters[Math.Clamp(cls, 0, 3)];
        // Closes the upgrade and paint panels, so switching cars always returns to the info panel.
        imgUp?.SceneObject.SetActive(false);
        imgColor?.SceneObject.SetActive(false);
        imgCarInfo?.SceneObject.SetActive(true);
        foreach (var img in CurrencyIcons) img.Sprite = car.PaidInCoins ? coin : dia;
        Lock = car.Locked;
    }

    /// <summary>
    /// The clamp keeps a value above its scale at a full bar.
    /// </summary>
    private static void SetFill(Image? img, float v) { if (img != null) img.FillAmount = Math.Clamp(v, 0f, 1f); }

    public void UpdateTextCarInfo(Car car)
    {
        SetText(txtMaxSpeed, Speed(car.CurrentMaxSpeed));
        SetText(txtMaxFuel, Boost(car.CurrentFuel));
        SetText(txtBrake, Torque(car.CurrentBrake));
        SetText(txtAcc, Torque(car.CurrentAcc));
        // Levels count from 0 in the car and from 1 on screen, so SpeedLevel 0 shows as level 1.
        SetText(txtLevelSpeed, GameTexts.Level.Format(car.SpeedLevel + 1));
        SetText(txtLevelBrake, GameTexts.Level.Format(car.BrakeLevel + 1));
        SetText(txtLevelFuel, GameTexts.Level.Format(car.FuelLevel + 1));
        SetText(txtLevelAcc, GameTexts.Level.Format(car.AccLevel + 1));
        // The values come through a delegate that StatRow calls only below the top level, so the
        // next value and price of a finished stat are never asked for.
        StatRow(car.SpeedMax, txtCurrentSpeed, txtNextSpeed, txtSpeedUpCoins, () => (car.CurrentMaxSpeed, car.NextMaxSpeed, car.NextSpeedCoins), Speed);
        StatRow(car.BrakeMax, txtCurrentBrake, txtNextBrake, txtBrakeUpCoins, () => (car.CurrentBrake, car.NextBrake, car.NextBrakeCoins), Torque);
        StatRow(car.FuelMax, txtCurrentFuel, txtNextFuel, txtFuelUpCoins, () => (car.CurrentFuel, car.NextFuel, car.NextFuelCoins), Boost);
        StatRow(car.AccMax, txtCurrentAcc, txtNextAcc, txtAccUpCoins, () => (car.CurrentAcc, car.NextAcc, car.NextAccCoins), Torque);
    }

    // The stats in the units the car is built with: top speed in km/h, engine and brake torque in
    // N·m, and the nitro reserve as the seconds of boost it gives at the first boost level.
    internal static string Speed(float kmh) => GameTexts.SpeedStat.Format(Stat(kmh));
    internal static string Torque(float newtonMetres) => GameTexts.TorqueStat.Format(Stat(newtonMetres));
    /// <summary>
    /// Turns the reserve into seconds by dividing by the drain of one boost level, shown with one
    /// decimal: 12.34 becomes "12.3".
    /// </summary>
    internal static string Boost(float reserve) => GameTexts.SecondsStat.Format((reserve / NitroTank.DrainPerLevel).ToString("0.0", CultureInfo.InvariantCulture));

    private void StatRow(bool atTop, Text? current, Text? next, Text? price, Func<(float Now, float Next, int Price)> values, Func<float, string> format)
    {
        if (atTop)
        {
            SetText(current, Max);
            SetText(next, Max);
            SetText(price, Max);
            return;
        }
        var (now, after, cost) = values();
        SetText(current, format(now));
        SetText(next, format(after));
        SetText(price, Number(cost));
    }

    /// <summary>
    /// Not rounded, and with a decimal point in every system language: 182.5 gives "182.5".
    /// </summary>
    internal static string Stat(float v) => v.ToString(CultureInfo.InvariantCulture);
    private static void SetText(Text? t, string s) { if (t != null) t.Value = s; }

    /// <summary>Shows the buy group for a car not yet owned and the owner's buttons otherwise; the way on needs an owned car.</summary>
    public bool Lock
    {
        set
        {
            if (btnNext != null)
            {
                btnNext.SceneObject.SetActive(true);
                // The button stays visible for a locked car but cannot be pressed.
                btnNext.Interactable = !value;
            }
            if (!value)
            {
                objUnLocked?.SetActive(true);
                objLock?.SetActive(false);
                return;
            }
            // Rises from 200 units below its home each time a locked car is shown, since
            // UpdateInfo sets Lock on every change of car.
            if (btnBuyCar != null) Slide(btnBuyCar.SceneObject, btnBuyCarPos - new Vector3(0, 200, 0), btnBuyCarPos, 0f, 0.3f);
            objLock?.SetActive(true);
            objUnLocked?.SetActive(false);
        }
    }

    private void OpenShop() => screens?.Shop.ShowShopNomalPanel(0);
    private static void Toast(string m) => MessageWindow.Toast(m);
}
