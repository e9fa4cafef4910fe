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
/// along a curve and stops, and the tile nearest the marker is the prize. The prize is credited
/// exactly once: when the award animation ends, or at once if the draw is cut short (the scene
/// unloads or the program closes mid-draw).
/// </summary>
public sealed class Bonus : Behaviour
{
    public const int Price = 1000;
    public static string NotEnoughCoins => GameTexts.NotEnoughCoins;
    public const float WrapLimit = -477f;

    /// <summary>The prize of each tile by its index: coins, or diamonds for tiles 2 and 5.</summary>
    public static readonly (int Coins, int Diamonds)[] Awards =
    {
        (500, 0), (100, 0), (0, 1), (5000, 0), (1000, 0), (0, 2), (500, 0),
    };

    public Button? btnBack, btnStart;
    public Image[] imgBonus = Array.Empty<Image>();
    public Image? check;
    private AnimationCurve ac = AnimationCurve.Smooth((0f, 1f), (0.35f, 0.55f), (0.75f, 0.12f), (1f, 0f));
    private AnimationCurve ac2 = AnimationCurve.Smooth((0f, 0.5f), (0.15f, 0.85f), (0.35f, 0.72f), (1f, 0.75f));
    public float WrapX { get; set; } = WrapLimit;
    private bool isStart;

    /// <summary>The prize picked but not yet credited (-1: none).</summary>
    private int pendingAward = -1;

    public bool IsOK => !isStart;

    private PlayerManager? profile;
    private CarsView? garage;

    /// <summary>The wallet the draw takes from and pays into, and the garage whose balances it refreshes.</summary>
    public void Bind(PlayerManager profile, CarsView garage)
    {
        this.profile = profile;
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
        var pm = profile;
        if (pm == null || !pm.TrySpendCoins(Price))
        {
            MessageWindow.Toast(NotEnoughCoins);
            return;
        }
        isStart = true;
        SetButtons(false);
        GameEngine.ShuttingDown += CreditCutShortDraw;
        StartRoutine(StartBounsX(), nameof(StartBounsX));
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

    public IEnumerator StartBounsX()
    {
        WrapX = WrapLimit;
        float timer = 0f;
        float s = GameRandom.Range(400, 600);
        float t = GameRandom.Range(7, 11);
        while (timer <= t)
        {
            yield return null;
            float dt = Time.DeltaTime;
            timer += dt;
            float speed = ac.Evaluate(timer / t) * s;
            MoveStrip(speed * dt);
        }
        CheckX();
    }

    /// <summary>Moves every tile left, then brings each one past the left limit back one tile width after its predecessor.</summary>
    public void MoveStrip(float distance)
    {
        if (imgBonus.Length == 0) return;
        foreach (var tile in imgBonus) tile.Transform.LocalPosition -= new Vector3(distance, 0, 0);
        float w = imgBonus[0].RectTransform.Size.X;
        for (int i = 0; i < imgBonus.Length; i++)
        {
            var p = imgBonus[i].Transform.LocalPosition;
            if (p.X > WrapX) continue;
            var before = imgBonus[(i - 1 + imgBonus.Length) % imgBonus.Length].Transform.LocalPosition;
            imgBonus[i].Transform.LocalPosition = p with { X = before.X + w };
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

    public void CheckX()
    {
        int id = Winner();
        if (id < 0) { Finish(-1); return; }
        pendingAward = id;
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
        Finish(id);
    }

    private void Finish(int id)
    {
        isStart = false;
        SetButtons(true);
        GameEngine.ShuttingDown -= CreditCutShortDraw;
        pendingAward = -1;
        if (id >= 0) GetAward(id);
    }

    /// <summary>A draw that cannot run to its end still pays: the tile nearest the marker now, or the one already picked.</summary>
    private void CreditCutShortDraw()
    {
        if (!isStart) return;
        int id = pendingAward >= 0 ? pendingAward : Winner();
        StopAllRoutines();
        Finish(id);
        TypedPrefs.Flush();
    }

    public void GetAward(int id)
    {
        var pm = profile;
        if (pm == null || id < 0 || id >= Awards.Length) return;
        var (coins, diamonds) = Awards[id];
        using (PlatformPrefs.Together())
        {
            if (coins > 0) pm.AddCoins(coins);
            if (diamonds > 0) pm.AddTickets(diamonds);
        }
        garage?.UpdateTickets();
        garage?.UpdateCoins();
    }
}
