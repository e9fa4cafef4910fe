/*
 * Handles the garage's button presses: spending on cars, upgrades and paint, opening and closing
 * its panels, and moving on to other screens. Purchases share one pattern: check the current car,
 * spend through Pm inside a PlatformPrefs.Together scope, and only then change the car, redraw the
 * balance and play the sound; a refused payment shows a toast and opens the shop instead. No
 * separate state records which panel is open: BonusOpen, ColorOpen and UpgradeOpen read it from
 * the scene objects, and GoBack uses them to decide what to undo. What a panel's opening handler
 * hides, the matching branch of GoBack must show again.
 */
using NitroDrift.Content.Texts;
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
using NitroDrift.UI.Shop;

namespace NitroDrift.UI.Garage;

/// <summary>The garage's purchases, panels and links: buy, upgrade, paint, back, and the other screens.</summary>
public sealed partial class CarsView
{
    /// <summary>
    /// These texts are read from GameTexts on each use rather than stored, so a text that changes
    /// while the game runs is not kept stale here.
    /// </summary>
    public static string NotEnoughCoins => GameTexts.NotEnoughCoins;
    public static string NotEnoughDiamond => GameTexts.NotEnoughDiamonds;
    public static string LockedMessage => GameTexts.CarLocked;
    public static string HighestLevel => GameTexts.HighestLevel;
    public static string UnlockSuccess => GameTexts.CarUnlocked;
    public static string UpgradeSuccess => GameTexts.Upgraded;
    public static string PaintSuccess => GameTexts.PaintApplied;

    /// <summary>Pays in the car's own currency: coins, or diamonds for cars sold for diamonds.</summary>
    private bool Pay(Car car, int amount) =>
        Pm != null && (car.PaidInCoins ? Pm.TrySpendCoins(amount) : Pm.TrySpendTickets(amount));

    /// <summary>
    /// Redraws just the balance that Pay drew from, so it must test the same PaidInCoins flag as
    /// Pay does.
    /// </summary>
    private void RefreshPaid(Car car)
    {
        if (car.PaidInCoins) UpdateCoins(); else UpdateTickets();
    }

    public void OnBtnBuyCar()
    {
        var car = Current;
        if (car == null) return;
        // the payment and the car reach the disk in one commit
        using var together = PlatformPrefs.Together();
        // Pay also returns false when Pm is null, so that case takes the same path as a short
        // balance: the car stays locked and the shop opens.
        if (!Pay(car, car.Price))
        {
            Toast(car.PaidInCoins ? NotEnoughCoins : NotEnoughDiamond);
            OpenShop();
            return;
        }
        RefreshPaid(car);
        // The car's own flag and the view's Lock are cleared together, and only after the payment
        // has gone through.
        car.Locked = false;
        Lock = false;
        Toast(UnlockSuccess);
        effects.Play(ClipNames.CarUnlock);
    }

    /// <summary>
    /// The numbers are 0 speed, 1 brake, 2 fuel and 3 acceleration. This is not the order of the
    /// rows in the upgrade panel, where acceleration comes second, so a row index can't be passed
    /// here as it stands. Other values upgrade nothing.
    /// </summary>
    public void OnUpClick(int stat)
    {
        ClientIdeSystem.Native(ClientIde.PlacementCommon);
        switch (stat)
        {
            case 0: UpSpeed(); break;
            case 1: UpBrake(); break;
            case 2: UpFuel(); break;
            case 3: UpAcc(); break;
        }
    }

    public void UpSpeed() => Upgrade(c => c.SpeedLevel, (c, l) => c.SpeedLevel = l, c => c.NextSpeedCoins);
    public void UpBrake() => Upgrade(c => c.BrakeLevel, (c, l) => c.BrakeLevel = l, c => c.NextBrakeCoins);
    public void UpFuel() => Upgrade(c => c.FuelLevel, (c, l) => c.FuelLevel = l, c => c.NextFuelCoins);
    public void UpAcc() => Upgrade(c => c.AccLevel, (c, l) => c.AccLevel = l, c => c.NextAccCoins);

    /// <summary>
    /// One routine serves the four stats; the delegates say which level to read, which to write and
    /// which price applies. The checks run from no car to locked to top level to payment, so
    /// nothing is spent on an upgrade that can't be given.
    /// </summary>
    private void Upgrade(Func<Car, int> level, Action<Car, int> setLevel, Func<Car, int> price)
    {
        var car = Current;
        if (car == null) return;
        if (car.Locked) { Toast(LockedMessage); return; }
        int now = level(car);
        // a saved level out of range counts as the top, so it can never index past the price table
        if (now >= TopLevel || now < 0) { Toast(HighestLevel); return; }
        using var together = PlatformPrefs.Together();
        // The price is read while the car still has its old level; setLevel runs only after that
        // sum is paid.
        if (!Pay(car, price(car)))
        {
            Toast(car.PaidInCoins ? NotEnoughCoins : NotEnoughDiamond);
            OpenShop();
            return;
        }
        // With now at 2, for example, the car goes to level 3; the card is redrawn afterwards so
        // that it reads the new level.
        setLevel(car, now + 1);
        UpdateTextCarInfo(car);
        RefreshPaid(car);
        Toast(UpgradeSuccess);
        effects.Play(ClipNames.UpgradeSucceeded);
    }

    public void OnBtnShowUpClick()
    {
        StoreHomes();
        ClientIdeSystem.Native(ClientIde.PlacementCommon);
        btnGetFree?.SceneObject.SetActive(false);
        objUnLocked?.SetActive(false);
        btnNext?.SceneObject.SetActive(false);
        btnPreCar?.SceneObject.SetActive(false);
        btnNextCar?.SceneObject.SetActive(false);
        if (imgUp != null)
        {
            imgUp.SceneObject.SetActive(true);
            // The sheet is put 200 units below its resting place imgUpPos and slid up to it, so it
            // ends in the same spot on each opening.
            imgUp.Transform.LocalPosition = imgUpPos - new System.Numerics.Vector3(0, 200, 0);
            Slide(imgUp.SceneObject, imgUp.Transform.LocalPosition, imgUpPos, 0f, 0.3f);
        }
        if (imgCarInfo != null) Slide(imgCarInfo.SceneObject, imgCarInfoPos, imgCarInfoToUpPos, 0f, 0.3f);
    }

    // ---- painting ----

    public void OnBtnColorClick()
    {
        ClientIdeSystem.Native(ClientIde.PlacementCommon);
        imgCarInfo?.SceneObject.SetActive(false);
        objUnLocked?.SetActive(false);
        // Apply stays disabled until ColorChange enables it, so a press on it follows a choice of
        // swatch.
        if (btnApplyColor != null) btnApplyColor.Interactable = false;
        if (Current is { Locked: true }) Toast(LockedMessage);
        else OnBtnShowColor();
        effects.Play(ClipNames.TapOk);
    }

    /// <summary>
    /// Toggles the strip, and the Race button takes the opposite state: a closed strip opens and
    /// hides Race, an open one closes and brings Race back.
    /// </summary>
    public void OnBtnShowColor()
    {
        if (imgColor == null) return;
        bool open = imgColor.SceneObject.ActiveSelf;
        imgColor.SceneObject.SetActive(!open);
        btnNext?.SceneObject.SetActive(open);
    }

    /// <summary>
    /// Only tries the colour out: no coins are spent here, and the choice waits in ChosenPaint
    /// until OnBtnApplyColorClick. A swatch without an Image counts as white.
    /// </summary>
    public void ColorChange(Button swatch)
    {
        if (btnApplyColor != null) btnApplyColor.Interactable = true;
        var color = swatch.SceneObject.GetComponent<Image>()?.Color ?? Color.White;
        // the chosen swatch wears a thick ring
        foreach (var b in btnColors)
            if (b.SceneObject.GetComponent<Image>() is { } ring) ring.OutlineWidth = b == swatch ? 5f : 2f;
        SetPaint(color);
        if (cars != null) cars.ChosenPaint = color;
        effects.Play(ClipNames.TapList);
    }

    /// <summary>
    /// Paint costs PaintCost coins for any car, so this spends coins directly instead of going
    /// through Pay, which would charge diamonds for some cars.
    /// </summary>
    public void OnBtnApplyColorClick()
    {
        var car = Current;
        var manager = cars;
        if (car == null || manager == null || Pm == null) return;
        using var together = PlatformPrefs.Together();
        if (!Pm.TrySpendCoins(PaintCost))
        {
            Toast(NotEnoughCoins);
            OpenShop();
            return;
        }
        // The key joins Car.ColorKey and the car's id, so the colour is stored per car.
        TypedPrefs.SetColor(Car.ColorKey + car.Id, manager.ChosenPaint);
        TypedPrefs.Flush();
        UpdateCoins();
        car.Paint = manager.ChosenPaint;
        UpdateInfo(car);
        effects.Play(ClipNames.Painting);
        Toast(PaintSuccess);
    }

    // ---- back and the other screens ----

    public bool BonusOpen => imgBonus != null && imgBonus.SceneObject.ActiveSelf;
    /// <summary>
    /// These are false when the panel was never built, so a true result also proves the field is
    /// not null; GoBack's use of imgBonus! and imgUp! rests on that.
    /// </summary>
    public bool ColorOpen => imgColor != null && imgColor.SceneObject.ActiveSelf;
    public bool UpgradeOpen => imgUp != null && imgUp.SceneObject.ActiveSelf;

    public void OnBtnBackClick() => GoBack(promote: true);

    /// <summary>
    /// One level back: out of the bonus draw, the paint or the upgrade sheet, or from the garage to
    /// the title. Only the garage's own back button goes on to promote a sibling game; Esc or
    /// gamepad B simply goes back.
    /// </summary>
    public void GoBack(bool promote)
    {
        ClientIdeSystem.Native(ClientIde.PlacementCommon);
        // The first open panel in this order is closed and the rest is left alone; only when none
        // is open does the garage itself close.
        if (BonusOpen)
        {
            // the draw holds the coins it took until its prize is credited: no way out mid-draw
            if (screens?.BonusDraw is { IsOK: false }) return;
            imgBonus!.SceneObject.SetActive(false);
            ActiveDown();
            btnNext?.SceneObject.SetActive(true);
            effects.Play(ClipNames.TapOk);
        }
        else if (ColorOpen)
        {
            ShowCarColor();
            effects.Play(ClipNames.TapLightly);
            // This call is a toggle; it closes the strip here because ColorOpen has just been
            // found true.
            OnBtnShowColor();
            imgCarInfo?.SceneObject.SetActive(true);
            objUnLocked?.SetActive(true);
            btnNext?.SceneObject.SetActive(true);
        }
        else if (UpgradeOpen)
        {
            effects.Play(ClipNames.Click);
            // Shows the five controls that OnBtnShowUpClick hid; a control added to one list
            // belongs in the other.
            btnGetFree?.SceneObject.SetActive(true);
            objUnLocked?.SetActive(true);
            btnNext?.SceneObject.SetActive(true);
            btnPreCar?.SceneObject.SetActive(true);
            btnNextCar?.SceneObject.SetActive(true);
            imgUp!.SceneObject.SetActive(false);
            // Starts from where the card is now, not from its upgrade position, so going back in
            // the middle of the opening slide causes no jump.
            if (imgCarInfo != null) Slide(imgCarInfo.SceneObject, imgCarInfo.Transform.LocalPosition, imgCarInfoPos, 0f);
        }
        else
        {
            DestroyCar();
            DisActiveDown();
            UIRoot?.SetActive(false);
            screens?.Title.ShowPanel();
            effects.Play(ClipNames.Click);
            // back on the title, the first three times in a run, a sibling game is promoted
            if (promote) screens?.Promotion.ShowPanel();
        }
    }

    /// <summary>
    /// GoBack's bonus branch is the way back: it hides imgBonus again and calls ActiveDown against
    /// the DisActiveDown here.
    /// </summary>
    public void OnBtnBonusClick()
    {
        ClientIdeSystem.Native(ClientIde.PlacementCommon);
        effects.Play(ClipNames.TapOk);
        DisActiveDown();
        imgBonus?.SceneObject.SetActive(true);
    }

    public void OnBtnNextClick()
    {
        ClientIdeSystem.Native(ClientIde.PlacementCommon);
        HidePanel();
        screens?.Maps.ShowSelectGameLevel();
        effects.Play(ClipNames.TapOk);
    }

    public void OnOpenShowPanel()
    {
        ClientIdeSystem.Native(ClientIde.PlacementCommon);
        effects.Play(ClipNames.TapOk);
        OpenShop();
    }

    /// <summary>
    /// The callback only sets the reward kind to coins; no coins are added in this method.
    /// </summary>
    public void OnBtnGetFreeClick() => AdsManager.PlayRewardedVideo(() => GameMgr.gt = AdGetType.Coins);

    public void OnBtnRankClick()
    {
        ClientIdeSystem.Native(ClientIde.PlacementCommon);
        // The current star total is submitted before the leaderboards are requested.
        HostServices.submitScore(AdsSettings.Current.StarsLeaderboardId, Stars);
        HostServices.ShowLeaderboardsRequested();
    }

    /// <summary>Unlocks every achievement whose star total is reached (unlocking one twice is harmless).</summary>
    public void OnBtnLevelClick()
    {
        ClientIdeSystem.Native(ClientIde.PlacementCommon);
        foreach (var id in AdsSettings.Current.AchievementsReached(Stars)) HostServices.unlockAchievement(id);
        HostServices.ShowAchievementsRequested();
    }

    public void OnBtnSetClick()
    {
        ClientIdeSystem.Native(ClientIde.PlacementSettings);
        screens?.Settings.ShowSeting();
        effects.Play(ClipNames.Click);
    }

    public void OnBtnShowSignClick()
    {
        ClientIdeSystem.Native(ClientIde.PlacementCommon);
        // The sign-in panel belongs to the title screen; if either is missing, nothing opens but
        // the click still sounds.
        screens?.Title.SignIn?.ShowSign();
        effects.Play(ClipNames.Click);
    }
}
