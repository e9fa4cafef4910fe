using NitroDrift.Content.Texts;
using System.Collections;
using System.Numerics;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Garage;

namespace NitroDrift.UI.Bonus;

/// <summary>
/// The bonus draw: 1000 coins start a strip of prize tiles scrolling past a fixed marker; it slows
/// along a curve and stops, and the tile nearest the marker is the prize. Where the strip stops
/// follows from the draw's start speed and length alone (<see cref="StripTravel"/>), so the prize
/// is known, paid for and saved as owed before anything moves (<see cref="BonusDrawPrize"/>); the
/// animation shows it and the prize is credited when it ends, or at once if the draw is cut short
/// (the scene unloads or the program closes mid-draw). A kill mid-draw is paid at the next start.
/// </summary>
public sealed class Bonus : Behaviour
{
    public static string NotEnoughCoins => GameTexts.NotEnoughCoins;
    public const float WrapLimit = -477f;

    public Button? btnBack, btnStart;
    public Image[] imgBonus = Array.Empty<Image>();
    public Image? check;
    private AnimationCurve ac = AnimationCurve.Smooth((0f, 1f), (0.35f, 0.55f), (0.75f, 0.12f), (1f, 0f));
    private AnimationCurve ac2 = AnimationCurve.Smooth((0f, 0.5f), (0.15f, 0.85f), (0.35f, 0.72f), (1f, 0.75f));
    public float WrapX { get; set; } = WrapLimit;
    private bool isStart;

    /// <summary>The prize of the draw running, known from its start (-1: none).</summary>
    private int pendingAward = -1;
    /// <summary>Where each tile stands when the strip stops.</summary>
    private Vector3[] stopAt = Array.Empty<Vector3>();

    public bool IsOK => !isStart;

    private BonusDrawPrize? prize;
    private CarsView? garage;

    /// <summary>The draw's wallet side, and the garage whose balances it refreshes.</summary>
    public void Bind(BonusDrawPrize prize, CarsView garage)
    {
        this.prize = prize;
        this.garage = garage;
    }

    protected override void OnWake()
    {
        btnStart?.OnClick.AddListener(StartBonusGame);
        btnBack?.OnClick.AddListener(BackBonusGame);
    }

    protected override void OnDestroyed()
    {
        CreditCutShortDraw();
    }

    public void StartBonusGame()
    {
        if (isStart) return;
        // asked before the draw's random numbers, so a refused draw leaves the random sequence alone
        if (prize == null || !prize.CanPay)
        {
            MessageWindow.Toast(NotEnoughCoins);
            return;
        }
        var travel = new StripTravel(ac, GameRandom.Range(400, 600), GameRandom.Range(7, 11));
        int won = WorkOutStop(travel.Total);
        if (!prize.TryBuy(won))
        {
            MessageWindow.Toast(NotEnoughCoins);
            return;
        }
        Log.Info($"Bonus draw: tile {won} wins, {BonusDrawPrize.Price} coins paid and the prize saved as owed");
        pendingAward = won;
        isStart = true;
        SetButtons(false);
        GameEngine.ShuttingDown += CreditCutShortDraw;
        StartRoutine(StartBounsX(travel), nameof(StartBounsX));
        garage?.UpdateCoins();
    }

    public void BackBonusGame()
    {
        if (isStart) return;
        check?.Transform.Parent?.SceneObject.SetActive(false);
        garage?.ActiveDown();
    }

    private void SetButtons(bool on)
    {
        if (btnBack != null) btnBack.Interactable = on;
        if (btnStart != null) btnStart.Interactable = on;
    }

    /// <summary>Moves the strip <paramref name="distance"/> ahead out of sight, notes where every tile
    /// stops and which one wins, and puts the tiles back where they were.</summary>
    private int WorkOutStop(float distance)
    {
        WrapX = WrapLimit;
        var start = imgBonus.Select(t => t.Transform.LocalPosition).ToArray();
        MoveStrip(distance);
        stopAt = imgBonus.Select(t => t.Transform.LocalPosition).ToArray();
        int won = Winner();
        for (int i = 0; i < imgBonus.Length; i++) imgBonus[i].Transform.LocalPosition = start[i];
        return won;
    }

    public IEnumerator StartBounsX(StripTravel travel)
    {
        WrapX = WrapLimit;
        float timer = 0f, moved = 0f;
        while (timer <= travel.Duration)
        {
            yield return null;
            timer += Time.DeltaTime;
            float now = travel.At(timer);
            MoveStrip(now - moved);
            moved = now;
        }
        // exactly where the prize was worked out, whatever rounding the frames added
        for (int i = 0; i < imgBonus.Length && i < stopAt.Length; i++) imgBonus[i].Transform.LocalPosition = stopAt[i];
        Log.Info($"Bonus draw: the strip stopped on tile {pendingAward}");
        CheckX();
    }

    /// <summary>Moves every tile left, then brings each one past the left limit back one tile width after
    /// its predecessor; in steps of at most half a tile, so one tile at a time passes the limit.</summary>
    public void MoveStrip(float distance)
    {
        if (imgBonus.Length == 0) return;
        float w = imgBonus[0].RectTransform.Size.X;
        float most = w > 0 ? w * 0.5f : float.MaxValue;
        while (distance > 0f)
        {
            float step = MathF.Min(distance, most);
            distance -= step;
            foreach (var tile in imgBonus) tile.Transform.LocalPosition -= new Vector3(step, 0, 0);
            for (int i = 0; i < imgBonus.Length; i++)
            {
                var p = imgBonus[i].Transform.LocalPosition;
                if (p.X > WrapX) continue;
                var before = imgBonus[(i - 1 + imgBonus.Length) % imgBonus.Length].Transform.LocalPosition;
                imgBonus[i].Transform.LocalPosition = p with { X = before.X + w };
            }
        }
    }

    /// <summary>The tile nearest the marker wins; on a tie the later tile.</summary>
    public int Winner()
    {
        if (check == null) return -1;
        var at = RectTransform.Of(check.SceneObject).CanvasCenter;
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < imgBonus.Length; i++)
        {
            float d = Vector2.Distance(imgBonus[i].RectTransform.CanvasCenter, at);
            if (d <= bestDistance) { bestDistance = d; best = i; }
        }
        return best;
    }

    /// <summary>Shows the prize worked out at the start: the tile under the marker now.</summary>
    public void CheckX()
    {
        int id = pendingAward;
        if (id < 0 || id >= imgBonus.Length || check == null) { Finish(); return; }
        StartRoutine(AwardAnimation(imgBonus[id], id), nameof(AwardAnimation));
    }

    public IEnumerator AwardAnimation(Image tile, int id)
    {
        var parent = tile.Transform.Parent;
        var marker = check!;
        var offset = tile.RectTransform.CanvasCenter - RectTransform.Of(marker.SceneObject).CanvasCenter;
        var homeLocal = tile.Transform.LocalPosition;
        tile.Transform.SetParent(marker.Transform, keepWorld: false);
        tile.Transform.SetAsLastSibling();
        var oldPos = new Vector3(offset, 0);
        var tempPos = Vector3.Zero;
        tile.Transform.LocalPosition = oldPos;
        var scale = Vector3.One;
        tile.Transform.LocalScale = scale;
        float timer2 = 0f;
        yield return null;
        while (timer2 <= 2f)
        {
            timer2 += Time.DeltaTime;
            if (timer2 < 0.5f) tile.Transform.LocalPosition = Vector3.Lerp(oldPos, tempPos, 2f * timer2);
            float k = 2f * ac2.Evaluate(0.5f * timer2);
            tile.Transform.LocalScale = new Vector3(k, k, tile.Transform.LocalScale.Z);
            yield return null;
        }
        timer2 = 0f;
        yield return null;
        yield return null;
        while (timer2 <= 0.5f)
        {
            timer2 += Time.DeltaTime;
            float f = Math.Clamp(2f * timer2, 0f, 1f);
            tile.Transform.LocalPosition = Vector3.Lerp(tempPos, oldPos, f);
            tile.Transform.LocalScale = Vector3.Lerp(tile.Transform.LocalScale, Vector3.One, f);
            yield return null;
        }
        tile.Transform.SetParent(parent, keepWorld: false);
        tile.Transform.LocalPosition = homeLocal;
        tile.Transform.LocalScale = Vector3.One;
        Finish();
    }

    private void Finish()
    {
        isStart = false;
        SetButtons(true);
        GameEngine.ShuttingDown -= CreditCutShortDraw;
        pendingAward = -1;
        GetAward();
    }

    /// <summary>A draw that cannot run to its end still pays the prize it was bought with, now.</summary>
    private void CreditCutShortDraw()
    {
        if (!isStart) return;
        StopAllRoutines();
        Finish();
    }

    /// <summary>Credits the prize owed (saved with it cleared) and refreshes the garage's balances.</summary>
    public void GetAward()
    {
        if (prize?.PayOwed() is not { } paid) return;
        Log.Info($"Bonus draw: prize paid ({paid.Coins} coins, {paid.Diamonds} diamonds)");
        garage?.UpdateTickets();
        garage?.UpdateCoins();
    }
}
