using NitroDrift.Content.Texts;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Replay;

namespace NitroDrift.UI.Maps;

/// <summary>
/// The map page's other two ways onto a circuit: Watch best plays the selected map's best-time
/// replay (offered where one is kept that this version can play), Practice drives the map's
/// circuit layout alone with no limit (any unlocked map). Both load behind the loading overlay.
/// </summary>
public sealed class MapReplayActions : Behaviour
{
    public Button? btnWatchBest, btnPractice;
    public MapView? View { get; set; }

    private ReplayDirector? replays;
    private MapManager? maps;
    private CarManager? cars;
    private ReplayFile? best;
    private int shownMap = -1;

    public void Bind(ReplayDirector replays, MapManager maps, CarManager cars)
    {
        this.replays = replays;
        this.maps = maps;
        this.cars = cars;
    }

    protected override void OnWake()
    {
        btnWatchBest?.OnClick.AddListener(WatchBest);
        btnPractice?.OnClick.AddListener(Practice);
    }

    protected override void OnFrame()
    {
        var map = maps?.Current;
        if (map != null && map.Id != shownMap) Refresh(map);
    }

    /// <summary>Looks the map's best replay up again (a race may have kept a new one).</summary>
    public void Refresh(Map map)
    {
        shownMap = map.Id;
        best = replays?.Store.Load(replays.Store.BestOfMap(map.Id));
        if (btnWatchBest != null) btnWatchBest.Interactable = best != null;
        if (btnPractice != null) btnPractice.Interactable = replays != null && !map.Locked;
    }

    public void WatchBest()
    {
        if (replays == null || best == null || maps == null || View == null || View.Loading) return;
        try { replays.Queue(best, maps); }
        catch (ReplayRefusedException e)
        {
            ScreenHooks.RaiseMessage(GameTexts.ReplayRefused.Format(e.OtherVersion ? GameTexts.ReplayOtherVersion : GameTexts.ReplayDamaged));
            return;
        }
        Go();
    }

    public void Practice()
    {
        var map = maps?.Current;
        var car = cars?.Current;
        if (replays == null || map == null || car == null || map.Locked || View == null || View.Loading) return;
        replays.QueuePractice(map, car);
        Go();
    }

    private void Go()
    {
        if (View!.Load?.GetComponent<LoadImg>() is { } load) load.SkipTutorial = true;
        View.LoadGame();
    }
}
